namespace Wicketfold.Desktop;

/// <summary>
/// The addresses of the nodes of one server, in the order to try them. Every part of the game goes to the node that
/// last answered, and leaves a node for the next once it cannot be reached.
/// </summary>
public sealed class ServerChoice
{
    private readonly Uri[] addresses;
    private int current;

    /// <param name="firstFound">Where the first node really is, when only finding it tells: a server of the game's
    /// own may have had to take another port.</param>
    public ServerChoice(IEnumerable<Uri> addresses, Task<Uri>? firstFound = null)
    {
        this.addresses = addresses.ToArray() is { Length: > 0 } given
            ? given : throw new ArgumentException("A server needs an address.");
        First = this.addresses[0];
        Found = firstFound is null ? Task.CompletedTask : Settle(firstFound);
    }

    /// <summary>The address that the game is told of, and builds its calls on.</summary>
    public Uri First { get; }

    /// <summary>Ends when every node is where it is said to be; until then nothing is sent to any.</summary>
    public Task Found { get; }

    public Uri Current => Volatile.Read(ref addresses[Volatile.Read(ref current) % addresses.Length]);

    public int Count => addresses.Length;

    /// <summary>Moves on from a node that could not be reached, unless another part of the game already has.</summary>
    public void Fail(Uri node)
    {
        var seen = Volatile.Read(ref current);
        if (addresses[seen % addresses.Length] == node)
        {
            Interlocked.CompareExchange(ref current, seen + 1, seen);
        }
    }

    /// <summary>The same call, made to this node: calls to the first address go to the node that answers now.</summary>
    public Uri Redirect(Uri call, Uri node) =>
        call.AbsoluteUri.StartsWith(First.AbsoluteUri, StringComparison.Ordinal)
            ? new Uri(node.AbsoluteUri + call.AbsoluteUri[First.AbsoluteUri.Length..])
            : call;

    private async Task Settle(Task<Uri> firstFound) => Volatile.Write(ref addresses[0], await firstFound);
}
