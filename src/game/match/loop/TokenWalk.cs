namespace Wicketfold.Game.Match;

/// <summary>Carries out a move: the hops, a capture, the umpire's call and the event of the square.</summary>
public sealed class TokenWalk(App app, Board board, TokenLayer tokens, EventPresenter presenter, IMatchLink link)
{
    private const float CaptureSeconds = 2;

    private (bool IsOut, bool RollAgain)? mastersCall;

    public event Action<ExtraRoll>? ExtraRollEarned;

    public event Action<Delivery>? Delivered;

    public bool waitForLBWEvent { get; private set; }

    /// <summary>Puts a batsman out, with all the ceremony.</summary>
    public void KickToken(PlayerToken token, Dismissal kickEvent)
    {
        board.KickToken(token);
        presenter.ShowOut(token, kickEvent);
    }

    internal void HearLbwCall(bool isOut, bool rollAgain) => mastersCall = (isOut, rollAgain);

    internal void ForgetLbwCall() => (mastersCall, waitForLBWEvent) = (null, false);

    internal IEnumerator<Wait> Move(PlayerToken token, int steps)
    {
        var landing = token.LandingPosition(steps);
        yield return Wait.For(Hop(token, landing));

        var captured = board.Arrive(token, landing);
        if (captured is null)
        {
            presenter.ShowArrival(token);
        }
        else
        {
            presenter.ShowOut(captured, Dismissal.Captured);
            ExtraRollEarned?.Invoke(ExtraRoll.WicketTaken);
            yield return Wait.Seconds(CaptureSeconds);
        }

        var appeal = token.currentTile?.tileEffect == Tile.TileEffect.LBW;
        if (appeal && !link.IsMasterClient && mastersCall is null)
        {
            waitForLBWEvent = true;
            yield return Wait.Until(() => mastersCall is not null || link.IsMasterClient);
        }

        var delivery = board.ResolveTileEffect(token, appeal && CallLbw(token));
        presenter.Show(token, delivery);
        Delivered?.Invoke(delivery);
        ForgetLbwCall();
    }

    private IEnumerator<Wait> Hop(PlayerToken token, int landing)
    {
        var (figure, entering, first) = (tokens[token], token.AtBase, token.stepsMoved);
        board.BeginMove(token);
        presenter.ShowDeparture(token, entering);
        for (var position = first; position <= landing; position++)
        {
            tokens.MoveToNextTile(token, token.fullPath[position]);
            yield return Wait.Seconds(figure.movementTime * 0.75f);
            if (position == 0)
            {
                app.Sound.PlayInGameSound(SoundEffectNames.PLAYER_MOVE);
            }
            else
            {
                app.Sound.PlayPlayerTokenSounds(SoundEffectNames.PLAYER_MOVE);
            }

            yield return Wait.Seconds(figure.movementTime * 0.25f);
        }
    }

    private bool CallLbw(PlayerToken token)
    {
        if (mastersCall is var (isOut, rollAgain))
        {
            board.rollAgain = rollAgain;
            return isOut;
        }

        var result = app.Chance.Next(2);
        link.SendResolveLBWCall(token.uniqueID, result);
        return result == 1;
    }
}
