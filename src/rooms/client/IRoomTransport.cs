using System.Diagnostics.CodeAnalysis;

namespace Wicketfold.Rooms;

/// <summary>The way to a room service.</summary>
public interface IRoomTransport
{
    /// <summary>Returns at once; frames sent before the connection stands wait for it.</summary>
    IRoomConnection Connect(string token);
}

/// <summary>A reliable, ordered stream of frames each way. Disposing it hangs up after what has been sent.</summary>
public interface IRoomConnection : IDisposable
{
    void Send(byte[] frame);

    /// <summary>A connection that breaks ends with a <see cref="Disconnected"/> frame of its own making.</summary>
    bool TryReceive([NotNullWhen(true)] out byte[]? frame);
}
