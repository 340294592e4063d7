namespace Wicketfold.Game.Match;

/// <summary>The card that shows a batsman how he is out, or that he has survived an appeal.</summary>
public sealed class EventCard : Image
{
    private readonly Image batsman = new() { Size = new(230, 276), Position = new(-250, -34) };
    private readonly Image scene = new() { Size = new(250), Position = new(240, -34) };
    private readonly Label call = new(Fonts.Outlined(72)) { Size = new(290, 120), Y = -8 };

    public EventCard()
    {
        (Size, Active) = (new(760, 220), false);
        AddRange([batsman, scene, call]);
    }

    /// <summary>Swells in, holds and shrinks away, over two seconds.</summary>
    public static Tween WicketImageAnimation(Node node, float peak)
    {
        node.StopTweens();
        (node.Scale, node.Alpha, node.Active) = (Vector2.Zero, 0, true);
        return node.Sequence()
            .Then(node.ScaleTo(peak, 0.5f)).With(node.FadeTo(1, 0.5f))
            .Then(node.ScaleTo(1, 0.5f))
            .Wait(0.5f)
            .Then(node.ScaleTo(0, 0.5f).Ease(Ease.InBack));
    }

    /// <param name="dismissal">None for a call of not out.</param>
    public void Show(SeatColor color, Dismissal? dismissal)
    {
        var (art, text) = dismissal switch
        {
            null => ("not-out", Txt.NotOutCall),
            Dismissal.LegBefore => ("leg-before", Txt.LbwCall),
            Dismissal.RunOutOrCaught => ("run-out", Txt.RunOutCall),
            _ => ("bowled", Txt.WicketCall),
        };
        Picture = Slab.Card(dismissal is null ? Palette.Teal : Palette.Purple);
        batsman.Picture = color.Paint(dismissal is null ? "batsman" : "board/batsman-out");
        (scene.Picture, call.Text) = (new Art($"board/{art}"), text);
        WicketImageAnimation(this, peak: 1.3f).OnComplete(() => Active = false);
    }
}
