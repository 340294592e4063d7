namespace Wicketfold.Game.Services;

/// <summary>Holds the one advert that covers the game. The back key closes it.</summary>
internal sealed class AdvertScreen : Node, IDeviceBackListener
{
    private Action? closed;

    public AdvertScreen(App app)
    {
        (Name, Active) = ("advert", false);
        app.Back.RegisterListener(this, DeviceBackManager.AdvertOrder);
    }

    public void Open(Node advert, Action then)
    {
        (closed, Active) = (then, true);
        Add(advert);
    }

    public void Close()
    {
        var then = closed;
        Withdraw();
        then?.Invoke();
    }

    /// <summary>Closes without telling anyone.</summary>
    public void Withdraw()
    {
        (closed, Active) = (null, false);
        Clear();
    }

    public bool OnDeviceBack()
    {
        var wasShowing = Active;
        Close();
        return wasShowing;
    }
}
