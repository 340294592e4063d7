using Wicketfold.Rooms;

namespace Wicketfold.Harness;

/// <summary>A device's way to the rooms, which a test can slow down and break.</summary>
public interface ILine : IRoomTransport
{
    /// <summary>How slow the line is, in seconds.</summary>
    double Delay { get; set; }

    /// <summary>A connection is open on it.</summary>
    bool IsInUse { get; }

    /// <summary>Loses what is under way. Of a silent break neither end is told.</summary>
    void Cut(bool silently = false);

    void Mend();
}
