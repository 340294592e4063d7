using static Wicketfold.Game.Common.GameSettings;

namespace Wicketfold.Tools;

/// <summary>The online board, the ways in which it is covered, and the rematch.</summary>
internal sealed class OnlineStops : IStops
{
    public IEnumerable<Stop> Stops =>
    [
        Among(3, "ONLINE_BOARD", party => party.Wait(1)),
        Among(2, "ONLINE_RECONNECTING", party => party[0].Platform.Line.Cut()),
        Among(2, "ONLINE_SYNCING", party =>
        {
            party[0].App.Pause();
            party[0].App.Resume();
        }),
        Among(2, "ONLINE_GIVEN_UP", party =>
        {
            party[0].Platform.Line.Cut();
            party.Wait(21);
        }),
        Among(2, "ONLINE_REMATCH_WAITING", party => AskForRematch(party, asker: 0)),
        Among(2, "ONLINE_REMATCH_QUESTION", party => AskForRematch(party, asker: 1)),
    ];

    private static Stop Among(int players, string name, Action<Party> visit) => new(name, options =>
    {
        var party = new Party(players, options).Meet(players == 2 ? GameType.TwoPlayer : GameType.MultiPlayer);
        visit(party);
        return party[0];
    });

    private static void AskForRematch(Party party, int asker)
    {
        party[0].Match.GameManager.AnnounceGameOver();
        party.PlayToTheEnd(party.Games);
        party.Wait(3);
        party[asker].Tap("replay");
        party.Wait(1);
    }
}
