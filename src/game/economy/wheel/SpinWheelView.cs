/*
 * Lays out the spin screen and switches it between a free wheel, a locked one and a spin in
 * progress. The owner handles the buttons and reports each state through ShowFree, ShowLocked and
 * Busy; it must call ShowFree or ShowLocked first, since the constructor does not choose between
 * the padlock and the spin text. Both go through the private ShowLocked, which sets everything
 * that depends on the lock.
 */
namespace Wicketfold.Game.Economy;

/// <summary>The wheel on its stand between two umpires, with the offer of another spin under it.</summary>
public sealed class SpinWheelView : Node
{
    private readonly Image padlock = new(Icons.Lock) { Size = new(190), Y = -6 };
    private readonly Label spinText = new(Txt.Spin, Fonts.Outlined(62)) { Size = new(164, 90), Y = -6 };
    private readonly Label hint = new(Txt.SpinHint, Fonts.Outlined(52)) { Size = new(980, 90), Y = 700 };
    private readonly Image price;
    private readonly Amount gold = new(Icons.Gold, 0, Fonts.Light(44)) { Name = "unlock price" };
    private readonly IReadOnlyList<UmpireFigure> umpires;
    /// <summary>
    /// With a rate of 0 the confetti comes only from the burst in Celebrate.
    /// </summary>
    private readonly Particles confetti = Scenery.Confetti(rate: 0);
    private readonly WalletBar wallet;

    public SpinWheelView(CONTROLLER state)
    {
        SpinButton = new Pressable("spin")
        {
            Size = new(230),
            Children =
            [
                new Image(new Slab(Palette.Gold, 115) { Gloss = false, Lip = 8 }),
                new Image(new Slab(Palette.Crimson, 96) { Gloss = false, Lip = 8, Shadow = false }) { Margin = 20 },
                spinText.Breathes(0.1f, 0.5f),
                padlock,
            ],
        };
        price = new Image(new Well(Depth: 0.85f))
        {
            Size = new(160, 76),
            Anchor = Engine.Anchor.Right,
            Position = new(-24, -6),
            Children = [gold],
        };
        UnlockButton.Add(price);
        // The button is a child of the wheel, so it pops in with it, but not of the turning disc,
        // so it stays level during a spin.
        Wheel.Add(SpinButton);
        umpires =
        [
            new UmpireFigure(16, 330, UmpireSignal.NoBall) { Position = new(-400, 440) }.Breathes(),
            new UmpireFigure(14, 330) { Position = new(400, 440) }.Breathes(),
        ];
        // Both umpires and the price must exist by now, while the wallet is created within the
        // list itself. The hint and the unlock button share one place, and ShowLocked shows one or
        // the other.
        AddRange(
        [
            Scenery.Backdrop(),
            Scenery.WideRays(1800, y: -50),
            new Image(new WheelStand()) { Size = new(520, 300), Y = 440 },
            Wheel.OnShown(() => Wheel.PopIn()),
            .. umpires,
            new Ribbon(Txt.SpinWheelTitle) { Size = new(860, 180), Anchor = Engine.Anchor.Top, Y = 184 },
            hint,
            UnlockButton,
            Countdown,
            confetti,
            wallet = new CashAndCoinValueUpdater(state),
            CloseButton,
        ]);
    }

    public SpinWheelTween Wheel { get; } = new() { Y = -50 };
    public Pressable SpinButton { get; }
    public SlabButton CloseButton { get; } = SlabButton.Back(null);
    public SlabButton UnlockButton { get; } = new("unlock", "") { Size = new(760, 128), Y = 700 };
    public Countdown Countdown { get; } = new(Txt.FreeSpinIn) { Y = 846 };

    /// <summary>A spin or its reward is under way.</summary>
    public bool Busy
    {
        // Clearing this makes the spin button pressable and shows the hint whatever the lock, so
        // on a locked wheel ShowLocked has to have the last word.
        set => SpinButton.Interactable = CloseButton.Interactable = hint.Active = !value;
    }

    public void ShowFree() => ShowLocked(false);

    /// <param name="unlockPrice">In gold; with none, a video is offered.</param>
    public void ShowLocked(int? unlockPrice)
    {
        // The bool argument picks the private overload. A price of 8 then shows the gold text and
        // 8 in the well; null shows the video text and icon and hides the well.
        ShowLocked(true);
        UnlockButton.Text = unlockPrice is null ? Txt.UnlockSpinByVideo : Txt.UnlockSpinByGold;
        UnlockButton.Icon = unlockPrice is null ? Icons.Video : null;
        (price.Active, gold.Value) = (unlockPrice is not null, unlockPrice ?? 0);
    }

    /// <summary>Cheers a win, holding its total back until the money has flown.</summary>
    public void Celebrate(Currency currency, int totalBefore)
    {
        (currency == Currency.Cash ? wallet.Cash : wallet.Gold).Value = totalBefore;
        confetti.Burst(70);
        Signal(UmpireSignal.Six);
    }

    /// <summary>A list that forces a slot; its last option leaves the slot to chance.</summary>
    public void AddDeveloperChoice(Action<int?> force) => Add(
        new Dropdown("force slot", [.. Enumerable.Range(0, WheelRules.Slots).Select(s => new Option($"{s}")), new("?")])
        {
            // The options' positions are the slots 0 to 7, and position 8 is the question mark,
            // selected at first and passed on as null.
            Size = new(200, 86),
            Anchor = Engine.Anchor.TopRight,
            Position = new(-16, 380),
            Selected = WheelRules.Slots,
            Changed = option => force(option < WheelRules.Slots ? option : null),
        });

    public void Signal(UmpireSignal signal)
    {
        foreach (var umpire in umpires)
        {
            umpire.Give(signal);
        }
    }

    private void ShowLocked(bool locked)
    {
        // Must come first: it enables the close button, but also the spin button and the hint,
        // which the lines below then set by the lock.
        Busy = false;
        Wheel.Cover.Active = padlock.Active = UnlockButton.Active = Countdown.Active = locked;
        SpinButton.Interactable = spinText.Active = hint.Active = !locked;
    }
}
