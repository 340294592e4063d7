/*
 * Gives engine tests a stage with a fixed random seed and time that moves only through Tick, so
 * that runs repeat exactly.
 */
namespace Wicketfold.Engine.Tests;

/// <summary>A bare stage on a manual clock.</summary>
public abstract class StageTest
{
    protected Stage Stage { get; } = new(new EstimatedTextMetrics(), new PrivateClipboard(), new Random(1));

    protected T Add<T>(T node) where T : Node => Stage.Root.Add(node);

    protected void Pass(float seconds)
    {
        // Rounding stops float error from adding or dropping a frame.
        for (var frame = 0; frame < MathF.Round(seconds * 100); frame++)
        {
            Stage.Tick(0.01f);
        }
    }

    protected void Click(Vector2 point)
    {
        Stage.Input.PointerDown(point);
        Stage.Input.PointerUp(point);
    }
}
