/*
 * Lays out two dialogs, each over a veil. OversSheet shows a picker that its owner supplies, and
 * Open sets that picker before the sheet becomes active. Neither sheet gives its buttons an action
 * here; they are public so that handlers can be attached from outside.
 */
namespace Wicketfold.Game.Online;

/// <summary>Asks how long the match with the invited friends is to be.</summary>
public sealed class OversSheet : Node
{
    private readonly OversPicker overs;

    public OversSheet(OversPicker overs)
    {
        this.overs = overs;
        Dialog = new ModeDialog(Txt.CreateMatch, "mode-friends", Palette.Orange, Txt.InvitesGoOut);
        Dialog.AddRange([overs.View, Create]);
        AddRange([Scenery.Veil(), Dialog]);
    }

    public Dialog Dialog { get; }
    public SlabButton Create { get; } = ModeDialog.MainAction("create match", Txt.CreateRoom);

    public void Open()
    {
        // Selecting on each opening drops whatever was picked the last time, so the sheet starts
        // from the same choice however it was left.
        overs.OversSelectionButton(OversPicker.FiveOvers);
        Active = true;
    }
}

/// <summary>Warns a player who is leaving with invites that have not gone out.</summary>
public sealed class UnsentInvitesSheet : Node
{
    public UnsentInvitesSheet()
    {
        Dialog = new Dialog(Txt.InvitesUnsentTitle, close: () => { })
        {
            Children =
            [
                new Image(new Art("icon-mail")) { Size = new(240) }.Rocks(),
                new Label(Txt.InvitesUnsent, Fonts.Body),
                new Row { Spacing = 24, Children = [Leave, Create] },
            ],
        };
        AddRange([Scenery.Veil(), Dialog]);
    }

    public Dialog Dialog { get; }
    public SlabButton Leave { get; } = new("leave", Txt.LeaveInvites) { Hue = Palette.Teal };
    public SlabButton Create { get; } = new("send invites", Txt.CreateMatch);
}
