/*
 * Plays the loss of one try as a coroutine: the box drops in, a bolt drains, the box leaves, and a
 * spark flies from the bolt to the middle. The drained callback runs about 2.25 seconds after the
 * start, while the spark and box are still shrinking.
 */
namespace Wicketfold.Game.Economy;

/// <summary>Drains the try just taken, and then lets the match begin.</summary>
public sealed class EnergyCountPanel : Panel<EnergyCountView>
{
    private const float Move = 0.5f;

    private readonly Action drained;

    public EnergyCountPanel(GameScene scene, Action drained)
        : base(scene, PanelType.ENERGY_COUNT, new EnergyCountView()) => this.drained = drained;

    public override void Show()
    {
        base.Show();
        App.Sound.StopMainMenuTrack();
        this.Start(EnergyConsumedAnimation(Math.Max(0, App.State.AI_EnergyRemaining)));
    }

    /// <summary>
    /// Back opens the pause menu, and false keeps this panel from being left.
    /// </summary>
    public override bool OnBack()
    {
        App.Panels.ShowPanel(PanelType.PAUSE_MENU);
        return false;
    }

    private IEnumerator<Wait> EnergyConsumedAnimation(int triesLeft)
    {
        var (box, spark) = (View.Box, View.Spark);
        // The count left is also the index of the bolt to drain: with 4 left, five are shown and
        // the last one empties. The cap keeps the index on the bar when more than 4 are left.
        var current = Math.Min(triesLeft, Energy.DailyTries - 1);
        var bolt = View.Bar.Bolts[current];
        (View.Bar.Tries, box.Y, spark.Active) = (current + 1, EnergyCountView.Top, false);
        box.MoveY(0, Move).Ease(Ease.OutBack);
        yield return Wait.Seconds(Move);

        App.Sound.PlayInGameSound(current == 0 ? SoundEffectNames.ENERGY_DRAIN_FINAL : SoundEffectNames.ENERGY_DRAIN);
        bolt.FillTo(0, Move);
        bolt.Parent!.Shake(Move, 8);
        yield return Wait.Seconds(1);

        box.MoveY(EnergyCountView.Top, Move);
        yield return Wait.Seconds(Move);

        spark.Active = true;
        spark.Position = spark.PositionAt(bolt.StageBounds.Center);
        spark.MoveTo(default, Move);
        yield return Wait.Seconds(Move / 2);

        View.CoverBG.Active = false;
        spark.ScaleTo(0, Move).Ease(Ease.InBack);
        box.ScaleTo(0, Move).OnComplete(Hide);

        // It shrinks on under the countdown, but must not be what the back key finds during the match.
        App.Panels.HidePanel(type, popIfTop: true);
        // The shrinking needs the container active for another half second; Hide runs when it
        // completes.
        container.Active = true;
        drained();
    }
}
