/*
 * Closes a finished match on this device, working from standings that are already settled. An
 * early-end text is handed over first, then online play updates the local totals and reports the
 * place, while single player only clears its board controls. The game-over screen opens last, from
 * the animation's completion callback.
 */
namespace Wicketfold.Game.Match;

/// <summary>What follows the last move: the statistics, the report, and the game-over banner.</summary>
internal sealed class MatchEnd(BoardScene scene)
{
    private App App => scene.App;

    public void GameOvereCoroutine(Standings standings, Words? earlyEndText)
    {
        // Null when the match ran its full course, in which case neither the series nor the end
        // container receives a text.
        if (earlyEndText is { } sum)
        {
            scene.Series?.SetEarlyGameEndText(sum);
            scene.UIManager.gameEndContainer.SetEarlyGameEndText(sum);
        }

        scene.Analytics.Completed();
        if (scene.Online is { } online)
        {
            var me = scene.LocalSeat;
            scene.UIManager.hideChat();
            SyncMatchStats(me, won: standings.Winner == me);
            online.OnGameOver(standings.PlaceOf(me), standings.isTie(me), (byte)standings.tieCount);
        }
        else if (scene.Description.Type == GameSettings.GameType.SinglePlayer)
        {
            App.Panels.HidePanel(PanelType.ENERGY_COUNT, true);
            scene.UIManager.LeaveBoardPlay();
        }

        App.Sound.PlayInGameSound(SoundEffectNames.GAME_OVER_ANIM_SOUND);
        scene.View.Celebrations.GameOverAnim().OnComplete(() => scene.UIManager.GameOverScreen(standings));
    }

    /// <summary>
    /// Adds this match to running totals, so a second call for the same match would count it twice.
    /// </summary>
    private void SyncMatchStats(Player me, bool won)
    {
        var state = App.State;
        state.EarnedWins += won ? 1 : 0;
        state.EarnedTotMatches++;
        state.EarnedRuns += me.RunsScored;
        state.EarnedWickets += me.wicketsTaken;
        state.EarnedSixes += me.sixesScored;
        state.EarnedFours += me.foursScored;
    }
}
