namespace Wicketfold.Server;

/// <summary>A login token, and the identity that was proved to get it.</summary>
[Index(nameof(TokenHash), IsUnique = true)]
[Index(nameof(Identity))]
public sealed class Session
{
    public int Id { get; init; }
    public required string TokenHash { get; init; }
    public required string Identity { get; init; }
    public required string LoginType { get; init; }
}
