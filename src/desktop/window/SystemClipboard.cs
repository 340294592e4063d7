using Raylib_cs;

namespace Wicketfold.Desktop;

/// <summary>The desktop's clipboard, reached through the open window.</summary>
internal sealed class SystemClipboard : IClipboard
{
    public string Text
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }
}
