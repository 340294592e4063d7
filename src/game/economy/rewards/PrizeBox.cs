namespace Wicketfold.Game.Economy;

/// <summary>
/// Fills the screen with one prize under turning rays, until the player taps: a tap that came with the one that bought
/// it, as in a double click, is not taken for that.
/// </summary>
public sealed class PrizeBox : Button
{
    private readonly Ribbon ribbon = new("") { Size = new(860, 190), Y = -560 };
    private readonly Image glow = new() { Size = new(1500), Y = -40, Unclipped = true };
    private readonly Label caption = new(Fonts.Golden(96)) { Size = new(940, 140), Y = 450 };
    private readonly Particles confetti = Scenery.Confetti();

    private const float Unheeding = 0.5f;

    public PrizeBox(CONTROLLER state) : base("continue")
    {
        Active = false;
        var backdrop = Scenery.Backdrop();
        backdrop.BlocksPointer = false;
        AddRange(
        [
            backdrop,
            glow,
            Scenery.WideRays(1400, y: -40),
            Goods,
            new Node { Size = new(820), Y = -40, Children = [Scenery.Sparkles(5)] },
            confetti,
            ribbon,
            caption,
            new Label(Txt.TapToContinue, Fonts.Button) { Y = 720 }.Breathes(0.06f, 0.7f),
            new CashAndCoinValueUpdater(state),
        ]);
    }

    /// <summary>Holds the prize; money flies from here.</summary>
    public Node Goods { get; } = new() { Size = new(900, 760), Y = -40 };

    public void Show(Words title, Node goods, Words name, Hue hue)
    {
        (ribbon.Title.Text, caption.Text, glow.Picture) = (title, name, new Glow(hue.Light));
        Goods.Clear();
        Goods.Add(goods);
        (Active, Interactable) = (true, false);
        this.After(Wait.Realtime(Unheeding), () => Interactable = true);
        ribbon.PopIn();
        Goods.PopIn(from: 0.2f);
        caption.PopIn(from: 0, delay: 0.2f);
        confetti.Burst(40);
    }

    public void Show(Picture money, Words amount) =>
        Show(Txt.RewardTitle, new Image(money) { Size = new(640) }.Breathes(0.04f), amount, Palette.Gold);
}
