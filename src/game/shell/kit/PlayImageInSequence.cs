/*
 * Shows the pictures in a loop, sequenceTimer seconds each; the list needs at least one, since the
 * constructor reads the first.
 */
namespace Wicketfold.Game.Shell;

/// <summary>Shows pictures one after another, round and round.</summary>
public sealed class PlayImageInSequence : Image
{
    public PlayImageInSequence(IReadOnlyList<Picture> sequence, float sequenceTimer = 0.06f) : base(sequence[0])
    {
        var shown = 0f;
        this.OnUpdate(delta =>
        {
            // Counted in pictures, not seconds: a delta of 0.03 at 0.06 adds 0.5. The remainder
            // wraps past the last picture.
            shown = (shown + delta / sequenceTimer) % sequence.Count;
            Picture = sequence[(int)shown];
        });
    }
}
