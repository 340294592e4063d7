namespace Wicketfold.Game.Match;

/// <summary>The clock of a turn: it fills the seat's ring, warns twice and then calls time.</summary>
internal sealed class TurnTimer(Node owner, SoundController sound, Action outOfTime)
{
    public const float TurnTime = 20;

    private Routine? clock;
    private Image? ring;

    /// <summary>Starts afresh, or part-way through a turn that is running on other devices.</summary>
    public void StartTimer(Image seatRing, double? elapsed)
    {
        EndTimer();
        ring = seatRing;
        clock = owner.Start(Run(seatRing, elapsed));
    }

    public void EndTimer()
    {
        clock?.Stop();
        ring?.FillAmount = 0;
    }

    private IEnumerator<Wait> Run(Image seatRing, double? alreadyElapsed)
    {
        var time = owner.Stage!.Clock;
        var start = Now() - (alreadyElapsed ?? 0);
        var (began, from) = (Now(), (float)Math.Clamp((alreadyElapsed ?? 0) / TurnTime, 0, 1));

        yield return Wait.For(FillTo(0.5f));
        sound.PlayInGameSound(SoundEffectNames.WAITING_MOVE, loopSound: true);
        yield return Wait.For(FillTo(0.75f));
        sound.PlayInGameSound(SoundEffectNames.PLAYER_WAIT_END_BEEP, loopSound: true);
        yield return Wait.For(FillTo(1));
        outOfTime();

        // A fresh clock stops with a paused match; a resumed one keeps step with the room.
        double Now() => alreadyElapsed is null ? time.Time : time.RealTime;

        // The warnings keep to the clock; the ring fills from where it stands along a flash.
        IEnumerator<Wait> FillTo(float share)
        {
            while (true)
            {
                var left = TurnTime - (began - start);
                var along = left > 0 ? (float)((Now() - began) / left) : 1;
                seatRing.FillAmount = from + ((1 - from) * Ease.InFlash.At(along));
                if ((Now() - start) / TurnTime >= share)
                {
                    yield break;
                }

                yield return Wait.Frame;
            }
        }
    }
}
