/*
 * Draws the calendar held by DailyClaimHandler and redraws it when the handler reports a change
 * while the panel is showing. A claim runs from the tapped day through a video to rewardClaim,
 * then to the handler's request, and a good answer comes back to Present. Redraw also restarts the
 * Opening routine, which controls both the screen blocker and the pointer.
 */
namespace Wicketfold.Game.Economy;

/// <summary>Shows the calendar, and collects today's reward after a video.</summary>
public sealed class DailyClaimPanel : Panel<DailyClaimView>
{
    private const float OpeningSeconds = 1;

    private Routine? opening;

    public DailyClaimPanel(GameScene scene) : base(scene, PanelType.DAILYCLAIM, new DailyClaimView(scene.App.State))
    {
        View.Dialog.CloseButton.Clicked = close;
        Handler.Changed += RedrawIfShowing;
        // The handler belongs to App rather than to this panel, so without this it would go on
        // calling a destroyed panel.
        Destroyed += () => Handler.Changed -= RedrawIfShowing;
    }

    private DailyClaimHandler Handler => App.DailyClaim;

    public override void Show()
    {
        Redraw();
        base.Show();
    }

    public override void Hide()
    {
        // Opening loops without end, so it has to be stopped here.
        opening?.Stop();
        base.Hide();
    }

    /// <summary>
    /// False while the blocker is up, as in the first second after a redraw.
    /// </summary>
    public override bool OnBack() => !View.ScreenBlocker.Active;

    public override void OnDeepLink() => Handler.onClickDailyClaim();

    private void Redraw()
    {
        View.Show(Handler.Calendar, Handler.CurrentClaimIndex, onClickDailyClaim);
        View.Countdown.Remaining = Handler.TimeLeft;
        // Two routines running at once would switch the blocker and the pointer against each
        // other.
        opening?.Stop();
        opening = this.Start(Opening());
    }

    private void RedrawIfShowing()
    {
        if (IsShowing)
        {
            Redraw();
        }
    }

    private void onClickDailyClaim() => this.AfterVideo(rewardClaim);

    private void close()
    {
        App.Panels.HidePanel(type, popIfTop: true);
        (App.Panels.GetPanel(PanelType.DEPPLINKPOPUP) as IPromotion)?.checkForDeeplinking();
    }

    /// <summary>Holds the player off while the days pop in, and later points at the one to collect.</summary>
    private IEnumerator<Wait> Opening()
    {
        View.ScreenBlocker.Active = true;
        yield return Wait.Seconds(OpeningSeconds);
        View.ScreenBlocker.Active = false;
        // The pointer first appears about five seconds after a redraw, then shows for four seconds
        // in every five.
        yield return Wait.Realtime(4);
        while (true)
        {
            View.Points = true;
            yield return Wait.Realtime(4);
            View.Points = false;
            yield return Wait.Realtime(1);
        }
    }

    private void rewardClaim()
    {
        // Looked up again after the video; if no day can be collected by then, nothing is sent.
        if (Handler.CurrentClaimIndex is { } day)
        {
            Handler.ProcessClaim(day, reward => Present(day, reward));
        }
    }

    /// <summary>Only redraws, since a link or an invite may have closed the calendar meanwhile.</summary>
    private void Present(int day, Reward reward)
    {
        View.ScreenBlocker.Active = true;
        if (reward.Item is { } item)
        {
            Redraw();
            App.Panels.GetPanel<UmpirePurchasedPopup>()!.Celebrate(item, Txt.RewardUnlocked);
        }
        else
        {
            // Redraw is passed as the callback here, whereas an item redraws at once, before its
            // popup.
            App.RewardFlight.Play(reward.Currency, View.PrizeOf(day), reward.Value, Redraw);
        }
    }
}
