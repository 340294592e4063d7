namespace Wicketfold.Game.Shell;

/// <summary>The overlay that covers a wait. Calls do not nest: the last one wins.</summary>
public sealed class LoadingScreenManager : IDeviceBackListener
{
    public LoadingView View { get; } = new() { Active = false };

    public bool IsShowing => View.Active;

    /// <summary>The standard wait.</summary>
    public void On() => ShowGenericLoading(true, Txt.Loading);

    public void Off() => ShowGenericLoading(false);

    public void ShowGenericLoading(
        bool state, Words text = default, bool BGstate = true, bool isCenterText = false, bool isBGNeed = true)
    {
        View.Set(text, BGstate, isCenterText, isBGNeed);
        View.Active = state;
    }

    public bool OnDeviceBack() => IsShowing;
}
