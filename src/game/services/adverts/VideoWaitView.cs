/*
 * Shows a dial that fills while RewardedVideo waits for a clip, then swaps it for cancel and retry
 * buttons. The view decides nothing itself: its owner starts the ring, watches the returned tween
 * and calls showcancelRetry when time runs out. The buttons only run the callbacks given to the
 * constructor.
 */
namespace Wicketfold.Game.Services;

/// <summary>A ring that fills while a video is looked for, and then the offer to look again.</summary>
internal sealed class VideoWaitView : Node
{
    private readonly Image ring = new(new Plate(Palette.Gold.Light) { Fade = Palette.Gold.Base })
    {
        Margin = 10,
        FillAmount = 0,
        FillMethod = FillMethod.Clockwise,
    };

    private readonly Label percentage = new("0%", Fonts.Outlined(52)) { Y = 76 };
    private readonly Label message = new(Txt.LoadingVideo, Fonts.Body);
    private readonly Particles sparkles = Scenery.Sparkles();
    private readonly Row buttons;
    /// <summary>
    /// The whole percentage last written; it starts at 0 to match the label's first text.
    /// </summary>
    private int percent;

    public VideoWaitView(Action retry, Action cancel)
    {
        buttons = new Row
        {
            Active = false,
            Spacing = 24,
            Children =
            [
                new SlabButton("cancel video", Txt.Cancel, cancel) { Hue = Palette.Teal },
                new SlabButton("retry video", Txt.Retry, retry),
            ],
        };
        var face = new Image(new Plate(Palette.Indigo.Light) { Fade = Palette.Indigo.Base, RimWidth = 5 })
        {
            Margin = 44,
            Children = [new Image(Icons.Video) { Size = new(160), Y = -30 }.Breathes(0.06f), percentage],
        };
        var dial = new Image(new Plate(Palette.Navy)) { Size = new(380), Children = [ring, face, sparkles] };
        AddRange([Scenery.Veil(), new Dialog(Txt.WatchVideo) { Children = [dial, message, buttons] }]);
    }

    /// <summary>
    /// The caller keeps the tween, because its end is what marks the wait as over.
    /// </summary>
    public Tween startRewardLoadingAnim(float duration) =>
        this.Tween(duration, ShowProgress).Ease(Ease.Linear).Realtime();

    public void showcancelRetry() => (buttons.Active, sparkles.Active, message.Text) = (true, false, Txt.NoVideo);

    private void ShowProgress(float amount)
    {
        ring.FillAmount = amount;
        // The label is rewritten only when the whole number changes: 0.256 and 0.259 both give 25,
        // so the second leaves the text alone.
        if (percent != (int)(amount * 100))
        {
            percentage.Text = $"{percent = (int)(amount * 100)}%";
        }
    }
}
