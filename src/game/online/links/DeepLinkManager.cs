namespace Wicketfold.Game.Online;

/// <summary>Opens, as the menu starts, the screen that a board asked for on leaving.</summary>
internal static class DeepLinkManager
{
    public static void ShowScreen(App app)
    {
        (var target, app.State.deepLinkPanel, app.Clock.TimeScale) = (app.State.deepLinkPanel, PanelType.NONE, 1);
        if (target == PanelType.FRIENDS_LIST_PANEL)
        {
            app.Intents.Invite.JoinRoomFromIntent();
        }
        else
        {
            app.Panels.GetPanel(target)?.OnDeepLink();
        }
    }
}
