/*
 * Lays out the greeting, the two heaps and the claim button for WelcomeBonusPanel. Show fills in
 * the amounts, and the panel sets the message and uses the Cash and Gold nodes as the starting
 * points of its reward flights.
 */
namespace Wicketfold.Game.Economy;

/// <summary>An umpire welcomes the new player with a heap of cash and one of gold.</summary>
public sealed class WelcomeBonusView : Node
{
    private readonly Label cashAmount = new(Fonts.Title);
    private readonly Label goldAmount = new(Fonts.Title);

    public WelcomeBonusView(CONTROLLER state)
    {
        var umpire = new UmpireFigure(0, 560) { Anchor = Engine.Anchor.Top, Y = 250 };
        Cash = Prize(CashPack.ArtOf(3), cashAmount, Palette.Blue);
        Gold = Prize(new Art("gold-pile-2"), goldAmount, Palette.Orange);
        AddRange(
        [
            Scenery.Backdrop(),
            Scenery.WideRays(1500, y: -400),
            umpire.OnShown(() => umpire.Give(UmpireSignal.Six)).Breathes(),
            new Dialog(Txt.WelcomeBonusTitle)
            {
                Y = 330,
                Children = [new Row { Spacing = 28, Height = 400, Children = [Cash, Gold] }, Message, ClaimButton],
            },
            Scenery.Confetti(),
            Wallet = new CashAndCoinValueUpdater(state) { Active = false },
        ]);
    }

    public Node Cash { get; }
    public Node Gold { get; }
    /// <summary>
    /// Built inactive, and switched on by the panel at the claim, when the flights begin.
    /// </summary>
    public WalletBar Wallet { get; }
    public Label Message { get; } = new(Fonts.Body);
    public SlabButton ClaimButton { get; } = new("claim", Txt.ClaimBonus) { Width = 480 };

    /// <summary>
    /// An amount of zero hides its whole heap, so a bonus of one currency shows one card.
    /// </summary>
    public void Show(int cash, int gold)
    {
        (Cash.Active, cashAmount.Text) = (cash > 0, Amount.Format(cash));
        (Gold.Active, goldAmount.Text) = (gold > 0, Amount.Format(gold));
    }

    /// <summary>
    /// The heap's bottom margin of 104 leaves a strip for the amount label, which is 92 high.
    /// </summary>
    private static Image Prize(Art heap, Label amount, Hue hue)
    {
        (amount.Size, amount.Anchor, amount.Y) = (new(340, 92), Engine.Anchor.Bottom, -14);
        return new Image(Slab.Card(hue) with { Band = 96, Rays = new(0.5f, 0.38f) })
        {
            Width = 390,
            Children = [new Image(heap) { Margin = new(16, 8, 16, 104) }.Breathes(0.04f), amount],
        };
    }
}
