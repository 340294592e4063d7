namespace Wicketfold.Game.Series;

/// <summary>The price of playing a lost match again: gold, or a video in its place.</summary>
public sealed record RetryOffer(int Gold, bool ByVideo = false)
{
    /// <summary>The offer after so many retries in one series; there is none after five.</summary>
    public static RetryOffer? After(int retryCount, bool videoAvailable) => retryCount switch
    {
        < 2 => new(1, videoAvailable),
        2 => new(1),
        3 => new(2),
        4 => new(5),
        _ => null,
    };
}
