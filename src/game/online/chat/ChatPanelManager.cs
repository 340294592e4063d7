using System.Globalization;

namespace Wicketfold.Game.Online;

/// <summary>Sends the player's chat, and shows everyone's at the seat from which it came.</summary>
public sealed class ChatPanelManager : Node
{
    private const byte EmojiType = 0;
    private const byte PhraseType = 1;
    private const int EmojiCount = EmojiPackGenerator.numberofPack * EmojiPackGenerator.numberOfEmojiPerPack;

    private readonly App app;
    private readonly IReadOnlyList<SeatChat> seats;

    public ChatPanelManager(BoardScene scene)
    {
        app = scene.App;
        Position = scene.View.Field.Position;
        seats = [.. scene.Board.playerList.Select(seat => Add(new SeatChat(seat.playerColor)))];
        app.Online.ChatReceived += showEmoji;
    }

    public event Action? LockChanged;

    public static IReadOnlyList<Txt> chatTextRef { get; } =
    [
        Txt.PhraseGoodLuck, Txt.PhraseLetsGo, Txt.PhraseGreat, Txt.PhraseSuperb, Txt.PhraseWow,
        Txt.PhraseWellPlayed, Txt.PhraseGoodGame, Txt.PhraseThanks, Txt.PhraseLaugh,
    ];

    /// <summary>The player has sent an emoji, and may send no other until one has played to its end.</summary>
    public bool emojiPlaying
    {
        get;
        private set
        {
            field = value;
            LockChanged?.Invoke();
        }
    }

    public void SendEmoji(int number)
    {
        emojiPlaying = true;
        sendChat(number, EmojiType);
        app.Online.EmojiUsedCount = byte.CreateSaturating(app.Online.EmojiUsedCount + 1);
    }

    public void SendPhrase(int index) => sendChat(index, PhraseType);

    /// <summary>Shows a message from the room. One that names no seat, emoji or phrase is ignored.</summary>
    public void showEmoji(string emojiIndex, int playerId, byte type)
    {
        if (seats.ElementAtOrDefault(playerId) is not { } seat
            || !int.TryParse(emojiIndex, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            return;
        }

        if (type == EmojiType && number < EmojiCount)
        {
            seat.ShowEmoji(number);
            this.After(Wait.Realtime(AnimatedEmoji.Seconds), () => emojiPlaying = false);
        }
        else if (type != EmojiType && number < chatTextRef.Count)
        {
            seat.ShowPhrase(chatTextRef[number]);
        }
    }

    protected override void OnDestroyed() => app.Online.ChatReceived -= showEmoji;

    private void sendChat(int index, byte type) =>
        app.Online.sendChat(index.ToString(CultureInfo.InvariantCulture), type);
}
