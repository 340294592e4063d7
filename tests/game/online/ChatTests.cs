/*
 * Checks the chat between the players of an online room: whose seat a message shows at, how long
 * it stays and what is refused. Party runs one game for each player, and SaidBy reads from a board
 * what a seat is saying at that moment. The player at party[1] sits at YELLOW on both boards.
 */
using Wicketfold.Rooms;

namespace Wicketfold.Game.Tests.Online;

public sealed class ChatTests
{
    [Fact]
    public void An_emoji_plays_at_its_senders_seat_on_every_board_and_locks_the_next_one()
    {
        using var party = new Party(2);
        party[1].State.currentEmojiSelectedIndex = 3;
        party.Meet();

        // Sending closes the panel, so chat is tapped again to look at the next emoji. The lock is
        // on emojis: the phrase still goes through.
        party[1].Tap("chat", "emoji 31", "chat");
        Assert.False(party[1].CanTap("emoji 24"));
        party[1].Tap("phrase 5");
        party.Wait(1);

        Assert.All(party.Games, game => Assert.Equal(["said 31", "Well played"], SaidBy(game, SeatColor.YELLOW)));
        Assert.All(party.Games, game => Assert.Empty(SaidBy(game, SeatColor.GREEN)));
        party.Wait(1.5);
        Assert.All(party.Games, game => Assert.Empty(SaidBy(game, SeatColor.YELLOW)));

        party[1].Tap("chat", "emoji 24");
        // The phrase is not counted, and only the sender's own count rises.
        Assert.Equal([0, 2], party.Games.Select(game => (int)game.App.Online.EmojiUsedCount));
        Assert.Equal(PanelType.NONE, party[1].App.Panels.currentPanel);
    }

    [Fact]
    public void Numbers_out_of_range_and_messages_in_another_players_name_are_ignored()
    {
        using var party = new Party(2).Meet();
        (string Index, int Seat, byte Type)[] messages =
            [("88", 1, 0), ("-1", 1, 0), ("x", 1, 0), ("9", 1, 1), ("1", 2, 0), ("1", -1, 1), ("1", 0, 0), ("4", 1, 1)];

        // These go straight through the client, past the chat panel. Only the last is valid, and
        // its showing proves that the bad ones before it did not stop the listening.
        foreach (var (index, seat, type) in messages)
        {
            party[1].App.Online.Client.Send(new CallRemote("sendEmojiToOthers", Receivers.All, [index, seat, type]));
        }

        party.Wait(1);
        Assert.Equal(["Wow"], SaidBy(party[0], SeatColor.YELLOW));
        Assert.Empty(SaidBy(party[0], SeatColor.GREEN));
    }

    [Fact]
    public void The_count_stops_at_255_and_the_chat_closes_with_the_match()
    {
        using var party = new Party(2).Meet();
        party[0].App.Online.EmojiUsedCount = 255;

        party[0].Tap("chat", "emoji 0", "chat");
        party[0].Match.GameManager.AnnounceGameOver();
        party.Wait(1);

        Assert.Equal(255, party[0].App.Online.EmojiUsedCount);
        Assert.False(party[0].Shows("chat") || party[0].Shows("phrase 0"));
    }

    /// <summary>
    /// The pattern covers both kinds of node, so IsVisible applies to labels as well as emojis. An
    /// emoji has no text and is told by its node name, such as said 31.
    /// </summary>
    private static IEnumerable<string> SaidBy(TestGame game, SeatColor seat) =>
        game.Find<Node>($"{seat} chat").Descendants()
            .Where(node => node is Label or AnimatedEmoji && node.IsVisible)
            .Select(node => (node as Label)?.Shown ?? node.Name);
}
