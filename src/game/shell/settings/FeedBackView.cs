/*
 * Lays out the letter, the prompt, the message box and the send button in one dialog, and leaves
 * the actions of the buttons to FeedBack.
 */
namespace Wicketfold.Game.Shell;

/// <summary>A letter to the team.</summary>
public sealed class FeedBackView : Node
{
    public FeedBackView()
    {
        var letter = new Image(new Art("menu/letter")) { Size = new(220) }.Rocks();
        var prompt = new Row { Spacing = 20, Children = [letter, new Label(Txt.FeedbackPrompt, Fonts.Body)] };
        Dialog = new Dialog(Txt.FeedbackTitle, close: () => { }) { Children = [prompt, Message, Send] };
        AddRange([Scenery.Veil(), Dialog]);
    }

    public Dialog Dialog { get; }
    /// <summary>
    /// Property initialisers run before the constructor body, so the box exists when the dialog
    /// takes it.
    /// </summary>
    public InputBox Message { get; } =
        new("message", Txt.FeedbackHint, multiline: true) { Height = 460, MaxLength = 500 };
    public SlabButton Send { get; } = new("send", Txt.FeedbackSend) { Width = 460 };
}
