namespace Wicketfold.Game.Online;

/// <summary>Offers the emoji of the chosen pack and the nine phrases; choosing one sends it.</summary>
public sealed class ChatPanel : Panel<ChatView>
{
    private readonly ChatPanelManager chat;

    public ChatPanel(BoardScene scene, ChatPanelManager chat)
        : base(scene, PanelType.CHATPANEL, new ChatView(scene.App.State.currentEmojiSelectedIndex))
    {
        this.chat = chat;
        View.EmojiPicked += sendEmojiChat;
        View.PhrasePicked += sendTextChat;
        View.Outside.Clicked = Close;
        chat.LockChanged += () => View.turnInteractableOnOff(!chat.emojiPlaying);
    }

    /// <summary>The emoji that carry lettering, which analytics counts apart.</summary>
    private static bool HasText(int number) => number is 10 or 15;

    private void sendEmojiChat(int number)
    {
        chat.SendEmoji(number);
        var name = HasText(number) ? "Emoji_Text_used " : "Emoji_NonText_used";
        App.Analytics.logEvent(name, "Emoji_actions", $"Emoji_{number}_used");
        Close();
    }

    private void sendTextChat(int textIndex)
    {
        chat.SendPhrase(textIndex);
        Close();
    }

    private void Close() => App.Panels.HidePanel(type, true);
}
