/*
 * Asks for a room code and exposes the box and buttons, which PlayWithFriendsPanel wires to its
 * join and close actions.
 */
namespace Wicketfold.Game.Online;

/// <summary>Asks for the code of a friend's room.</summary>
public sealed class RoomCodeView : Node
{
    public RoomCodeView()
    {
        var umpire = new UmpireFigure(2, 300, UmpireSignal.NoBall) { Margin = new(-50, 0, 10, 0) }.Breathes();
        Dialog = new Dialog(Txt.RoomCode, close: () => { })
        {
            Children = [new Row { Children = [umpire, new Label(Txt.RoomCodePrompt, Fonts.Body)] }, Code, Join],
        };
        Add(Dialog);
        // Focus is set on showing, not at construction, when there may be no Stage yet.
        this.OnShown(() => Stage!.Input.Focus = Code);
    }

    public Dialog Dialog { get; }
    public InputBox Code { get; } = new("room code", Txt.RoomCode);
    public SlabButton Join { get; } = ModeDialog.MainAction("join now", Txt.JoinRoom);
}
