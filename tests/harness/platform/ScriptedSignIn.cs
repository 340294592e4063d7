namespace Wicketfold.Harness;

/// <summary>A sign-in service that is offered once the test has said what comes of it.</summary>
public sealed class ScriptedSignIn : IAccountSignIn
{
    public Task<Account?>? Outcome { get; set; }
    public bool IsOffered => Outcome is not null;

    public Task<Account?> SignIn(CancellationToken cancel) => Outcome!;
}
