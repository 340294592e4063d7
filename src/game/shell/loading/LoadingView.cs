namespace Wicketfold.Game.Shell;

/// <summary>A ball that bounces on its shadow, over a veil, with a line of text.</summary>
public sealed class LoadingView : Node
{
    private readonly Image veil = Scenery.Veil(0.66f);
    private readonly Image picture = Scenery.Rays(760);
    private readonly Label text = new(Fonts.Light(46));
    private readonly Row caption;

    public LoadingView()
    {
        (Name, BlocksPointer) = ("loading", true);
        var well = new Image(new Well()) { Floats = true };
        caption = new Row { Height = 104, Padding = Edges.Of(56, 0), Children = [well, text] };
        AddRange([veil, picture, BouncingBall(), caption]);

        // Most waits are over in a frame or two: fading in keeps those from flashing.
        this.OnShown(() =>
        {
            Alpha = 0;
            this.FadeTo(1, 0.2f).Delay(0.1f).Realtime().Named("fade");
        });
    }

    public static Node BouncingBall()
    {
        var ball = new Image(Icons.Ball) { Size = new(180), Y = 24 }.Turns(1.6f, steps: 0);
        var shadow = new Image(new Glow(Palette.Navy)) { Size = new(220, 56), Y = 104 };
        ball.MoveY(-110, 0.36f).Forever(yoyo: true).Realtime().Smooth();
        shadow.ScaleTo(0.55f, 0.36f).Forever(yoyo: true).Realtime().Smooth();
        return new Node { Size = new(240, 300), Children = [shadow, ball] };
    }

    public void Set(Words words, bool withPicture, bool centred, bool dimmed)
    {
        (text.Text, caption.Active, caption.Y) = (words, !words.IsEmpty, centred ? 220 : 700);
        (picture.Active, veil.Active) = (withPicture, dimmed);
    }
}
