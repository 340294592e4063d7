/*
 * Steps through HelpPages.All. Show and both buttons go through TurnTo, which keeps the page
 * number and the view in step.
 */
namespace Wicketfold.Game.Match;

/// <summary>The rules of the game, page by page.</summary>
public sealed class GameHelp : Panel<HelpView>
{
    private int page;

    public GameHelp(GameScene scene) : base(scene, PanelType.GAMEHELP, new HelpView())
    {
        View.Dialog.CloseButton.Clicked = ClosePanel;
        View.Previous.Clicked = () => TurnTo(page - 1);
        View.Next.Clicked = () => TurnTo(page + 1);
    }

    public override void Show()
    {
        base.Show();
        TurnTo(0);
    }

    private void ClosePanel() => App.Panels.HidePanel(type, true);

    private void TurnTo(int index)
    {
        // There are seven pages, so Next on index 6 asks for 7 and closes the panel.
        if (index == HelpPages.All.Count)
        {
            ClosePanel();
        }
        else
        {
            View.Show(page = index);
        }
    }
}
