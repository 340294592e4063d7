namespace Wicketfold.Game.Platform;

/// <summary>Lets the player prove who they are with an account that they have elsewhere.</summary>
public interface IAccountSignIn
{
    /// <summary>False until a sign-in service is set up.</summary>
    bool IsOffered { get; }

    /// <summary>Never fails: it ends with null when the player cancels or the service refuses.</summary>
    Task<Account?> SignIn(CancellationToken cancel);
}

/// <summary>A signed-in account. The game server believes only the token.</summary>
public sealed record Account(string Id, string Name, string PictureUrl, string IdToken)
{
    public override string ToString() => Id;
}
