/*
 * Shows the remaining turns as text above a row of balls, in a wide or a compact panel. Show is
 * the usual entry: above one turn it writes the count, and at one or fewer it starts a single
 * flashing warning. The warning field records that this has happened, so repeated calls do not
 * stack tweens, and ShowCount clears it so that a later last turn can warn again.
 */
namespace Wicketfold.Game.Match;

/// <summary>The turns left, as a number and as the balls that remain of the over.</summary>
public sealed class TurnCounter : Image
{
    private const int Over = GameSettings.TurnsPerOver;

    private readonly Label label;
    private readonly Image[] balls;
    private Tween? warning;

    private TurnCounter(Vector2 place, float width, float fontSize, int overs) : base(Slab.Panel(Palette.Indigo))
    {
        (Size, Position) = (new(width, 136), place);
        label = Add(new Label(Fonts.Outlined(fontSize)) { Size = new(width - 36, 80), Y = -29 });
        // The wider gap falls before the first ball of the second over, so it appears only when
        // two overs are shown.
        balls = [.. Enumerable.Range(0, overs * Over).Select(i => new Image
        {
            Margin = new(Left: i == Over ? 16 : 0),
            Size = new(MathF.Min(40, (width - 60) / Over)),
        })];
        var track = new Row { Children = balls };
        Add(new Image(new Well()) { Size = new(balls.Length * balls[0].Width + 20 * overs, 38), Y = 25 }).Add(track);
    }

    /// <summary>A two-over match shows all of its balls; a longer one, those of the current over.</summary>
    public static TurnCounter Wide(Vector2 place, int turns) => new(place, 580, 44, turns == 2 * Over ? 2 : 1);

    public static TurnCounter Compact(Vector2 place) => new(place, 256, 32, 1);

    /// <summary>Shows the count, and for the last turn a flashing warning in its place.</summary>
    public void Show(int turnsRemaining, bool animate)
    {
        if (turnsRemaining <= 1)
        {
            ShowBalls(turnsRemaining);
            warning ??= Warn();
            return;
        }

        ShowCount(turnsRemaining);
        if (animate)
        {
            // Only the wide panel, at 580, passes 400 and doubles its text; the compact one, at
            // 256, grows to 1.3. An even number of yoyo loops ends at the starting scale.
            label.ScaleTo(Width > 400 ? 2 : 1.3f, 0.25f).Loops(4, yoyo: true);
        }
    }

    public void ShowCount(int turnsRemaining)
    {
        ShowBalls(turnsRemaining);
        StopWarning();
        (warning, label.Tint) = (null, Color.White);
        label.Text = Words.Rich("{0} <size=125%><color=yellow>{1}</color></size>", Txt.TurnsLeft, turnsRemaining);
    }

    /// <summary>
    /// Leaves the field set, so a later Show for the last turn does not start the flashing again;
    /// only ShowCount allows that.
    /// </summary>
    public void StopWarning() => warning?.Stop();

    private Tween Warn()
    {
        (label.Text, label.Tint) = (Txt.FinalTurn, Palette.Gold.Base);
        return label.TintTo(Palette.Red.Light, 1.5f).Ease(Ease.InOutFlash).Forever(yoyo: true);
    }

    private void ShowBalls(int turnsRemaining)
    {
        // Subtracting one before the remainder keeps a full row from reading as empty. With six
        // balls, 6 turns light 6, 7 turns light 1, and 0 turns light none, since -1 % 6 is -1.
        var lit = (turnsRemaining - 1) % balls.Length + 1;
        foreach (var (i, ball) in balls.Index())
        {
            // Balls go out from the front of the row: with 2 of 6 lit, indexes 0 to 3 are bowled.
            var bowled = i < balls.Length - lit;
            ball.Picture = bowled ? new Plate(Palette.Disabled.Lip) : Icons.Ball;
            ball.Scale = new(bowled ? 0.3f : 1.1f);
        }
    }
}
