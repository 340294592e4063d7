namespace Wicketfold.Game.Match;

/// <summary>A batsman on the board: he hops, pulses while he may be tapped, and flies off when he is out.</summary>
public sealed class TokenView : Button
{
    private const string Travel = nameof(Travel);
    private const string Pulse = nameof(Pulse);
    private const float FigureY = -15;
    private const float SpinSpeed = 1000;

    private readonly Image figure;
    private readonly Image ripple = new(new Plate(Color.Clear, 16) { Rim = Palette.Cyan, RimWidth = 5 });
    private (Vector2 Place, float Scale)? rest;
    private Tween? flight;

    public TokenView(PlayerToken token, SeatColor color) : base($"{color} batsman {token.uniqueID}")
    {
        (Size, Silent, Active) = (new(BoardGrid.SquareSize + 8), true, false);
        Ring = new Image(new Aura(Palette.Cyan, 14))
        {
            Size = new(BoardGrid.SquareSize),
            Children = [new Image(new Plate(Palette.Cyan, 14) { Fade = Palette.Teal.Light, RimWidth = 4 }), ripple],
        };
        figure = Add(new Image(Icons.Batsman(color.Hue) with { Halo = (Color.White, 3) })
        {
            Size = new(103, 124),
            Position = new(8, FigureY),
            Pivot = new(0.43f, 0.87f),
        });
        ActivateButtonHighlight(false);
    }

    /// <summary>The square that glows while he may be tapped. It lies under all the batsmen.</summary>
    public Node Ring { get; }

    /// <summary>Seconds for each square.</summary>
    public float movementTime { get; set; } = 0.35f;

    public bool IsFlying => flight is { IsRunning: true };

    public void ActivateButtonHighlight(bool value)
    {
        Ring.Active = Interactable = BlocksPointer = value;
        Ring.Position = rest?.Place ?? Position;
        figure.RewindTweens(Pulse);
        ripple.RewindTweens(Pulse);
        if (value)
        {
            BringToFront();
            figure.Scale = Vector2.One;
            figure.ScaleTo(1.2f, 0.25f).Ease(Ease.InOutSine).Forever(yoyo: true).Smooth().Named(Pulse);
            ripple.Tween(0.2f, t => (ripple.Scale, ripple.Alpha) = (new(1 + 0.3f * t), 1 - t))
                .Forever().Smooth().Named(Pulse);
        }
    }

    /// <summary>Jumps to a place in an arc, growing on the way and squashing as he lands.</summary>
    public void Hop(Vector2 place, float seconds, float scale = 1)
    {
        (rest, Active) = ((place, scale), true);
        BringToFront();
        this.Tween(seconds, () => (Position, Scale: Scale.X), (from, t) =>
        {
            var height = MathF.Sin(t * MathF.PI);
            Position = Vector2.Lerp(from.Position, place, t);
            Scale = new(float.Lerp(from.Scale, scale, t));
            figure.Y = FigureY - 34 * height;
            figure.Scale = new(1 + 0.5f * height);
        }).Ease(Ease.Linear).Named(Travel).OnComplete(Squash);
    }

    /// <summary>Takes his resting place, unless he is there or on his way; with no time, at once.</summary>
    public void Rest(Vector2 place, float scale, float seconds)
    {
        if (rest == (place, scale) && Active)
        {
            return;
        }

        var appears = !Active;
        this.StopTweens(Travel);
        (rest, Active, figure.Y, figure.Rotation, figure.Scale) = ((place, scale), true, FigureY, 0, Vector2.One);
        if (appears || seconds == 0)
        {
            (Position, Scale) = (place, new(seconds == 0 ? scale : 0));
        }

        if (seconds > 0)
        {
            this.Sequence()
                .Then(this.MoveTo(place, seconds))
                .With(this.ScaleTo(scale, seconds).Ease(Ease.OutBack))
                .Named(Travel);
        }
    }

    /// <summary>Spins away to the out area and is gone.</summary>
    public void FlyOff(Vector2 outArea, float seconds)
    {
        (rest, Active) = (null, true);
        ActivateButtonHighlight(false);
        BringToFront();
        flight = this.Tween(seconds, () => Position, (from, t) =>
        {
            var height = MathF.Sin(t * MathF.PI);
            Position = Vector2.Lerp(from, outArea, Ease.InOutSine.At(t)) - new Vector2(0, 150 * height);
            Scale = new(float.Lerp(1, 0.35f, t) + 0.7f * height);
            figure.Rotation = SpinSpeed * seconds * t;
        }).Ease(Ease.Linear).Named(Travel).OnComplete(() => Active = false);
    }

    private void Squash()
    {
        figure.Scale = new(1.1f, 0.9f);
        figure.ScaleTo(1, 0.14f);
    }
}
