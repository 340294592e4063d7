/*
 * Places the portrait, the wallet and the settings button, and runs an endless shine over the gold
 * icon. TopPanel supplies the totals, the flag and the actions of the buttons.
 */
namespace Wicketfold.Game.Shell;

/// <summary>The player's portrait and flag, the two totals and the settings button.</summary>
public sealed class TopBarView : Node
{
    private const float ShineSeconds = 0.45f;

    public TopBarView()
    {
        // The portrait lies inside Profile, which is the part that takes the press.
        Profile.Add(Avatar);
        (Settings.Anchor, Settings.Position) = (Engine.Anchor.TopRight, new(-32, 38));
        AddRange([Profile, Wallet, Settings]);

        var shine = this.Sequence();
        foreach (var place in new Vector2[] { new(28, -30), new(-30, -6), new(18, 28) })
        {
            var star = new Image(Icons.Sparkle) { Size = new(48), Position = place, Scale = default };
            Wallet.Gold.Icon.Add(star);
            // Each star grows for 0.225 seconds and shrinks for as long, while it turns for the
            // full 0.45. Then puts the stars one after another.
            shine.Then(star.ScaleTo(1, ShineSeconds / 2).Loops(2, yoyo: true)).With(star.RotateTo(90, ShineSeconds));
        }

        // Three stars and this pause make a round of 2.35 seconds.
        shine.Wait(1).Forever();
    }

    public Avatar Avatar { get; } = new(132);
    public WalletBar Wallet { get; } = new();
    public SlabButton Settings { get; } = SlabButton.Square("settings", Icons.Glyph("gear"));
    public Pressable Profile { get; } = new("profile")
    {
        Size = new(132),
        Anchor = Engine.Anchor.TopLeft,
        Position = new(32, 26),
    };
}
