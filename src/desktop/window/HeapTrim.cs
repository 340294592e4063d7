namespace Wicketfold.Desktop;

/// <summary>
/// Says when to give the C library's free memory back to the system: once a new screen is in whole, since software
/// OpenGL leaves holes in the heap that its allocator keeps, and at most so often, since trimming locks the heap.
/// </summary>
public sealed class HeapTrim
{
    private const double LeastSeconds = 5;

    private bool hasOpened;
    private double last = double.NegativeInfinity;

    /// <summary>Notes a frame drawn.</summary>
    /// <param name="opened">A new screen began in it.</param>
    /// <param name="complete">It lacked no picture.</param>
    /// <returns>Whether to trim now.</returns>
    public bool IsDue(bool opened, bool complete, double seconds)
    {
        hasOpened |= opened;
        if (!hasOpened || opened || !complete || seconds - last < LeastSeconds)
        {
            return false;
        }

        (hasOpened, last) = (false, seconds);
        return true;
    }
}
