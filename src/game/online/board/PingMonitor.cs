/*
 * A coroutine started by the constructor copies the match's ping into the label and the bars'
 * colour once a second, may raise the single warning, and hides the row once the game is over.
 */
namespace Wicketfold.Game.Online;

/// <summary>Shows the round trip to the room, and warns once in a match when it is too long.</summary>
internal sealed class PingMonitor : Row
{
    private const int DefaultThreshold = 300;
    private const int Bars = 3;

    private readonly App app;
    private readonly OnlineMatch match;
    private readonly Label PingAmount = new(Fonts.Light(30));
    private readonly Row PingImage = new() { Spacing = 5, Height = 30 };
    private bool hitHighPing;

    public PingMonitor(App app, OnlineMatch match)
    {
        (this.app, this.match) = (app, match);
        (Name, Height, Spacing, Padding) = ("ping", 56, 12, Edges.Of(22, 0));
        (Anchor, Position) = (Engine.Anchor.BottomLeft, new(24, -20));
        // Heights are 10, 20 and 30, so the tallest bar just fills the row.
        PingImage.AddRange(Enumerable.Range(1, Bars).Select(bar => new Image(new Plate(Color.White, 3))
        {
            Size = new(9, bar * 10),
            Anchor = Engine.Anchor.Bottom,
        }));
        AddRange([new Image(new Well()) { Floats = true }, PingImage, PingAmount]);
        this.Start(CheckForHighPing());
    }

    /// <summary>
    /// The first matching arm wins, so the limits must ascend: 80 is green, 81 and 120 are yellow,
    /// 121 is red.
    /// </summary>
    private static Color ColorOf(int ping) => Color.Rgb(ping switch
    {
        <= 80 => 0x00FF00,
        <= 120 => 0xFFEB04,
        _ => 0xFF0000,
    });

    private IEnumerator<Wait> CheckForHighPing()
    {
        while (!match.isGameOver)
        {
            var ping = match.Ping;
            (PingAmount.Text, PingImage.Tint) = ($"{ping}ms", ColorOf(ping));
            var matters = !hitHighPing && !match.Recovery.IsCovered && match.OpponentPresent;
            // The limit itself still passes: with the default, 300 stays silent and 301 warns.
            if (matters && ping > app.Prefs.GetInt(ServerConfigHandler.PingLimitKey, DefaultThreshold))
            {
                ShowUnsatbleInternetPopup();
            }

            yield return Wait.Realtime(1);
        }

        Active = false;
    }

    private void ShowUnsatbleInternetPopup()
    {
        // Stays set for the life of this monitor; each board that becomes ready makes a new one.
        hitHighPing = true;
        app.PopUp.Notice(Txt.HeadsUpTitle, Txt.UnstableInternet, Txt.Ok);
    }
}
