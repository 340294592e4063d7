namespace Wicketfold.Harness;

/// <summary>A system that grants everything or nothing.</summary>
public sealed class ScriptedPermissions : IPermissions
{
    public bool Grants { get; set; } = true;
    public bool WantsExplanation { get; set; }

    /// <summary>Each "request" and each visit to the "settings".</summary>
    public List<string> Steps { get; } = [];

    public bool IsGranted(string permission) => Grants;

    public bool ShouldExplain(string permission) => WantsExplanation;

    public Task Request(IReadOnlyList<string> permissions) => Note("request");

    public Task OpenSettings() => Note("settings");

    private Task Note(string step)
    {
        Steps.Add(step);
        return Task.CompletedTask;
    }
}
