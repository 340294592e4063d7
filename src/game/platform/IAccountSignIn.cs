namespace Wicketfold.Game.Platform;

/// <summary>Lets the player prove who they are with an account that they have elsewhere.</summary>
public interface IAccountSignIn
{
    /// <summary>False until a sign-in service is set up.</summary>
    bool IsOffered { get; }

    /// <summary>Ends with null when the player cancels or the service refuses.</summary>
    /// <exception cref="SignInUnreachableException">The service does not answer, or not as one.</exception>
    Task<Account?> SignIn(CancellationToken cancel);
}

public sealed class SignInUnreachableException(string? message = null, Exception? inner = null)
    : Exception(message ?? "The sign-in service cannot be reached.", inner);

/// <summary>A signed-in account. The game server believes only the token.</summary>
public sealed record Account(string Id, string Name, string PictureUrl, string IdToken)
{
    public override string ToString() => Id;
}
