namespace Wicketfold.Tools;

/// <summary>The chat of an online match, and that match's own result cards.</summary>
internal sealed class ChatStops : IStops
{
    public IEnumerable<Stop> Stops =>
    [
        Online("CHATPANEL", 2, party => party[0].Tap("chat")) with { Settle = 1.2f },
        Online("CHAT_BUBBLES", 4, party =>
        {
            party[0].Tap("chat", "emoji 2");
            party[0].Tap("chat", "phrase 5");
            party[1].Tap("chat", "phrase 8");
            party[2].Tap("chat", "emoji 6");
            party[3].Tap("chat", "phrase 0");
            party.Wait(0.3);
        }),
        Online("GAME_END_ONLINE", 2, Win) with { Settle = 2 },
        Online("GAME_END_REMATCH_ASKED", 2, party =>
        {
            Win(party);
            party[0].Tap("replay");
        }) with { Settle = 2 },
    ];

    private static Stop Online(string name, int players, Action<Party> visit) => new(name, options =>
    {
        var party = new Party(players, options);
        visit(party.Meet(players == 2 ? GameSettings.GameType.TwoPlayer : GameSettings.GameType.MultiPlayer));
        return party[0];
    });

    private static void Win(Party party)
    {
        party[0].Match.LocalSeat.RunsScored = 57;
        party[0].Match.GameManager.AnnounceGameOver();
        party.PlayToTheEnd(party.Games);
    }
}
