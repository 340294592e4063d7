namespace Wicketfold.Game.Online;

/// <summary>Covers the board while the connection is lost or the board catches up.</summary>
internal sealed class DisconnectedPanel : Node
{
    private readonly Dialog dialog = new(Txt.DisconnectedTitle);
    private readonly Label ReconnectingText = new(Fonts.Body);
    private readonly Node ball = LoadingView.BouncingBall();
    private readonly Image stumps = new(new Art("stumps-broken")) { Size = new(320) };
    private readonly SlabButton MainMenuForTimeoutButton;

    public DisconnectedPanel(Action leave)
    {
        (Name, Active) = ("disconnected", false);
        MainMenuForTimeoutButton = new SlabButton("main menu", Txt.PauseMainMenu, leave) { Width = 560 };
        var picture = new Image(Slab.Card(Palette.Indigo) with { Shadow = false })
        {
            Size = new(Fill, 420),
            Children = [ball, stumps.Rocks(degrees: 2)],
        };
        dialog.AddRange([picture, ReconnectingText, MainMenuForTimeoutButton]);
        AddRange([Scenery.Veil(), dialog]);
    }

    public void ShowWait(Txt heading, Txt text) => Show(heading, text, isFinal: false);

    public void ShowEnd(Txt heading, Txt text) => Show(heading, text, isFinal: true);

    private void Show(Txt heading, Txt text, bool isFinal)
    {
        (dialog.Title, ReconnectingText.Text) = (heading, text);
        (ball.Active, stumps.Active, MainMenuForTimeoutButton.Active) = (!isFinal, isFinal, isFinal);
        Active = true;
    }
}
