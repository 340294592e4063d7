namespace Wicketfold.Game.Tests.Desktop;

/// <summary>A test of what only Linux has here: Xvfb, or another process's environment to read.</summary>
internal sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "It needs Linux.";
}
