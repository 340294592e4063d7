/*
 * Builds the animated group at the head of the result card from one seat's result. Present picks
 * the pictures and the umpire's signal by finish, adds them as children, then starts the motion.
 * It removes nothing, so a second call on the same node would stack another set over the first.
 */
using static Wicketfold.Game.Match.MatchResult;

namespace Wicketfold.Game.Match;

/// <summary>What stands on top of the result card: the trophy or its absence, the umpire and the batsman.</summary>
internal sealed class Podium : Node
{
    public Podium() => Size = new(Stage.Width, 600);

    public void Present(MatchResult result, int umpire)
    {
        // The last seat is a Defeat even when it is also second: in a two-seat match, place 2 gets
        // the bowled picture, not medal-2.
        var (prize, size, signal) = result.Kind switch
        {
            Finish.Victory => (Icons.Trophy, 560, UmpireSignal.Six),
            Finish.Second => (new Art("medal-2"), 470, UmpireSignal.Four),
            Finish.Third => (new Art("medal-3"), 470, UmpireSignal.Rest),
            _ => (new Art("board/bowled"), 500, UmpireSignal.Out),
        };
        var centrepiece = new Image(prize) { Size = new(size), Anchor = Engine.Anchor.Bottom, Y = -30 };
        var figure = new UmpireFigure(umpire, 470) { Anchor = Engine.Anchor.Bottom, Position = new(-350, 90) };
        var mood = result.Kind == Finish.Defeat ? "board/batsman-out" : "batsman";
        var batsman = new Image(result.Seat.playerColor.Paint(mood) with { Without = "stand" })
        {
            Size = new(370, 444),
            Anchor = Engine.Anchor.Bottom,
            Position = new(result.Kind == Finish.Defeat ? 310 : 345, 84),
        };
        var rays = Scenery.ScreenRays(1700);
        (rays.Alpha, rays.Unclipped) = (result.Won ? 1 : 0.4f, true);
        rays.Add(new Image(new Glow(Palette.Gold.Light)) { Size = new(900) });
        AddRange([rays, centrepiece, figure.Breathes(), result.Won ? batsman.Bobs(by: 22, seconds: 0.4f) : batsman]);
        centrepiece.Add(Scenery.Sparkles(rate: result.Kind == Finish.Defeat ? 0 : 4));
        centrepiece.PopIn(from: 0, delay: 0.15f);
        // The signal waits 0.4, so it comes after the centrepiece has begun to pop in at 0.15.
        this.After(0.4f, () => figure.Give(signal));
    }
}
