/*
 * Lays out the online mode's dialog once, in the constructor, from an overs picker and two cash
 * amounts. It handles no clicks itself: its creator wires Play and reads Seats and Overs.
 */
namespace Wicketfold.Game.Online;

/// <summary>Seats, overs, the stakes and a play button.</summary>
public sealed class PlayOnlineView : Node
{
    public PlayOnlineView(OversPicker overs, int entry, int prize)
    {
        Overs = overs;
        var stakes = new Row
        {
            Spacing = 18,
            Children = [Stake(Txt.LobbyEntry, Icons.Cash, entry), Stake(Txt.LobbyPrize, Icons.Chest, prize)],
        };
        // Seats and Play can be used here because property initialisers run before the
        // constructor's body.
        Dialog = new ModeDialog(Txt.ModeOnline, "mode-online", Palette.Orange, Txt.OnlinePitch)
        {
            Children = [Seats, overs.View, stakes, Play],
        };
        AddRange([Scenery.Veil(), Dialog]);
    }

    public Dialog Dialog { get; }
    public Picker Seats { get; } = new("players", Txt.SeatCount, Txt.SeatsUnit, [2, 4]);
    public OversPicker Overs { get; }
    public SlabButton Play { get; } = ModeDialog.MainAction("join", Txt.ModePlay);

    /// <summary>
    /// Heading and amount share one plate, so their different Y offsets are what keeps them apart.
    /// </summary>
    private static Image Stake(Txt heading, Art icon, int cash) => new(new Plate(Palette.Sand, 34))
    {
        Height = 150,
        Margin = new(Top: 12),
        Children =
        [
            new Label(heading, Fonts.Dark(34) with { Color = Palette.Note }) { Y = -44 },
            new Amount(icon, cash, Fonts.Dark(58)) { Y = 20 },
        ],
    };
}
