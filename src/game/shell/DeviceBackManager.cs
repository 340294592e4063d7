namespace Wicketfold.Game.Shell;

/// <summary>Something that may take the back key.</summary>
public interface IDeviceBackListener
{
    /// <returns>True when nobody else is to be asked.</returns>
    bool OnDeviceBack();
}

/// <summary>Offers the back key to its listeners in ascending order.</summary>
public sealed class DeviceBackManager
{
    public const int AdvertOrder = 0;
    public const int LoadingOrder = 1;
    public const int PopUpOrder = 3;
    public const int PanelsOrder = 4;

    private readonly SortedList<int, IDeviceBackListener> listeners = [];

    public void RegisterListener(IDeviceBackListener listener, int order) => listeners.TryAdd(order, listener);

    public void UnregisterListener(int listenerOrder) => listeners.Remove(listenerOrder);

    public void HandleBack() => _ = listeners.Values.ToList().Exists(listener => listener.OnDeviceBack());
}
