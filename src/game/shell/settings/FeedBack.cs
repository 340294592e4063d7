/*
 * Checks the length of the message, hands it to App.Account, and empties the box only in the sent
 * callback, so that words which did not arrive can be sent again.
 */
namespace Wicketfold.Game.Shell;

/// <summary>Sends the player's words to the server, and keeps them until they have arrived.</summary>
public sealed class FeedBack : Panel<FeedBackView>
{
    private const int ShortestMessage = 16;

    public FeedBack(GameScene scene) : base(scene, PanelType.FEED_BACK, new FeedBackView())
    {
        View.Dialog.CloseButton.Clicked = ClosePanel;
        View.Send.Clicked = submitTheFeedback;
    }

    public override void Show()
    {
        base.Show();
        App.Stage.Input.Focus = View.Message;
    }

    private void ClosePanel()
    {
        // The sent callback can run after the player has moved on. Without this check PrevPanel
        // would then leave whichever panel is current.
        if (App.Panels.currentPanel == type)
        {
            App.Panels.PrevPanel();
        }
    }

    private void submitTheFeedback()
    {
        // A text of 15 characters brings the notice and stays in the box; one of 16 goes through.
        if (View.Message.Text.Length < ShortestMessage)
        {
            App.PopUp.Notice(Txt.FeedbackTitle, Txt.FeedbackTooShort, Txt.Ok);
            return;
        }

        App.Account.submitTheFeedback(View.Message.Text.Trim(), sent: () =>
        {
            View.Message.Text = "";
            ClosePanel();
        });
    }
}
