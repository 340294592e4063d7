/*
 * One dialog serves two states: a wait, with the batsman at his crease and no way out, and an end,
 * with broken stumps and a button to the main menu. Both pictures are built once into the same
 * card, and each later call only swaps words and visibility. Recovery takes this node's Active as
 * its covered flag, so showing the panel also changes what the match may do.
 */
namespace Wicketfold.Game.Online;

/// <summary>Covers the board while the connection is lost or the board catches up.</summary>
internal sealed class DisconnectedPanel : Node
{
    private readonly Dialog dialog = new(Txt.DisconnectedTitle);
    private readonly Label ReconnectingText = new(Fonts.Body);
    private readonly Node crease = Crease();
    private readonly Image stumps = new(new Art("stumps-broken")) { Size = new(320) };
    private readonly SlabButton MainMenuForTimeoutButton;

    public DisconnectedPanel(Action leave)
    {
        (Name, Active) = ("disconnected", false);
        MainMenuForTimeoutButton = new SlabButton("main menu", Txt.PauseMainMenu, leave) { Width = 560 };
        var picture = new Image(Slab.Card(Palette.Indigo) with { Shadow = false })
        {
            Size = new(Fill, 420),
            Children = [crease, stumps.Rocks(degrees: 2)],
        };
        dialog.AddRange([picture, ReconnectingText, MainMenuForTimeoutButton]);
        AddRange([Scenery.Veil(), dialog]);
    }

    public void ShowWait(Txt heading, Txt text) => Show(heading, text, isFinal: false);

    public void ShowEnd(Txt heading, Txt text) => Show(heading, text, isFinal: true);

    /// <summary>A batsman who holds his ground while the ball is away.</summary>
    private static Node Crease()
    {
        var ball = LoadingView.BouncingBall();
        (ball.X, ball.Y) = (220, 40);
        return new Node
        {
            Children =
            [
                new Image(new Art("stumps")) { Size = new(230), Position = new(-250, 50) },
                new Image(Icons.Batsman(Palette.Green)) { Size = new(340), X = -50 }.Breathes(),
                ball,
            ],
        };
    }

    /// <summary>
    /// Sets all three flags on each call, so one state can follow the other, or itself, without a
    /// reset in between.
    /// </summary>
    private void Show(Txt heading, Txt text, bool isFinal)
    {
        (dialog.Title, ReconnectingText.Text) = (heading, text);
        (crease.Active, stumps.Active, MainMenuForTimeoutButton.Active) = (!isFinal, isFinal, isFinal);
        // From here Recovery.IsCovered is true, until Recovery.Uncover clears it.
        Active = true;
    }
}
