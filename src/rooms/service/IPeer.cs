namespace Wicketfold.Rooms;

/// <summary>The service's end of a connection. Neither operation may block or call back into the service.</summary>
public interface IPeer
{
    /// <summary>Queues a frame; false when the client has fallen too far behind.</summary>
    bool TrySend(byte[] frame);

    /// <summary>Hangs up after what is queued.</summary>
    void Close();
}
