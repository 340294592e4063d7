/*
 * Drives the previews from a per-frame countdown in real time. A press or a fast scroll stops
 * them, a covering panel stops them too, and otherwise the countdown runs until startEmojiToPlay
 * sets the emoji acting and starts it again.
 */
namespace Wicketfold.Game.Economy;

/// <summary>
/// The store's list of emoji packs. While it is at rest and nothing covers it, the packs in view act every three
/// seconds.
/// </summary>
public sealed class EmojiTab : Node
{
    private const float FirstPreview = 0.5f;
    /// <summary>
    /// Longer than the two seconds an emoji acts, which leaves a second of rest between rounds.
    /// </summary>
    private const float PreviewInterval = 3;
    private const float AtRest = 30;

    private readonly ScrollList list;
    private float untilPreview;
    private bool previewing;

    public EmojiTab(IEnumerable<Node> rows)
    {
        list = Add(StoreView.Shelf(new Column { Spacing = 26, Children = [.. rows] }));
        this.OnUpdate(Advance, realtime: true);
        VisibilityChanged += _ => StopPreviews(FirstPreview);
    }

    private void Advance(float delta)
    {
        if (list.IsPressed || MathF.Abs(list.Velocity) > AtRest)
        {
            // Zero lets the next frame at rest start a round at once, for the rows just scrolled
            // to.
            StopPreviews(0);
        }
        else if (Stage.IsCovered(this))
        {
            StopPreviews(FirstPreview);
        }
        else if ((untilPreview -= delta) <= 0)
        {
            startEmojiToPlay();
        }
    }

    private void startEmojiToPlay()
    {
        (previewing, untilPreview) = (true, PreviewInterval);
        // A row counts as in view when its centre lies inside the list, so one that barely shows
        // stays still.
        var inView = list.Content.Children.Where(row => list.StageBounds.Contains(row.StageBounds.Center));
        foreach (var emoji in inView.SelectMany(row => row.Descendants()).OfType<AnimatedEmoji>())
        {
            emoji.Play();
        }
    }

    private void StopPreviews(float resumeIn)
    {
        untilPreview = resumeIn;
        // Advance calls this on each frame of a drag; the flag limits the walk through all rows to
        // the first call.
        if (previewing)
        {
            previewing = false;
            foreach (var emoji in Descendants().OfType<AnimatedEmoji>())
            {
                emoji.Rest();
            }
        }
    }
}
