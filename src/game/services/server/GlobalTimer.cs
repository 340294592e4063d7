using System.Globalization;

namespace Wicketfold.Game.Services;

/// <summary>A clock that the player cannot move: the device's, less its drift, plus the server's offset.</summary>
public sealed class GlobalTimer
{
    private const string OffsetKey = "ServerTimeOffset";

    private readonly IDevice device;
    private readonly Prefs prefs;
    private long timeOffset;

    public GlobalTimer(App app)
    {
        (device, prefs) = (app.Platform.Device, app.Prefs);
        ServerTimeOffset = prefs.GetInt(OffsetKey);
        UpdateTimeOffset();
        app.Paused += _ => UpdateTimeOffset();

        // On a desktop the clock can be set without the game ever being paused.
        app.Focused += UpdateTimeOffset;
    }

    public int ServerTimeOffset { get; private set; }

    /// <summary>The device's own local date, in the form in which dates are stored.</summary>
    public string Today => device.Now.Date.ToString(CultureInfo.InvariantCulture);

    public DateTime CurrentTime() => device.Now.DateTime.AddSeconds(ServerTimeOffset - timeOffset);

    public DateTime CurrentUTCTime() => UtcNow().AddSeconds(ServerTimeOffset);

    /// <summary>Seconds since 1970 on the local wall clock. Every expiry is stored in these.</summary>
    public double CurrentTimeStamp() => Stamp(CurrentTime());

    public double CurrentUTCTimeStamp() => Stamp(CurrentUTCTime());

    public DateTime UtcNow() => device.Now.UtcDateTime.AddSeconds(-timeOffset);

    public void OnReceiveServerTime(double serverUTCTime)
    {
        if (serverUTCTime - Stamp(UtcNow()) is > int.MinValue and < int.MaxValue and var offset)
        {
            prefs.SetInt(OffsetKey, ServerTimeOffset = (int)offset);
        }
    }

    private static double Stamp(DateTime time) => (time - DateTime.UnixEpoch).TotalSeconds;

    private void UpdateTimeOffset() => timeOffset = (long)device.ClockDrift.TotalSeconds;
}
