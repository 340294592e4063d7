/*
 * Sets up online matches of two and four players and taps through their chat, with all four
 * players sending something in the second, for the tour to photograph.
 */
namespace Wicketfold.Tools;

/// <summary>The chat of an online match.</summary>
internal sealed class ChatStops : IStops
{
    public IEnumerable<Stop> Stops =>
    [
        OnlineStops.Among(2, "CHATPANEL", party => party[0].Tap("chat")) with { Settle = 1.2f },
        OnlineStops.Among(4, "CHAT_BUBBLES", party =>
        {
            party[0].Tap("chat", "emoji 2");
            party[0].Tap("chat", "phrase 5");
            party[1].Tap("chat", "phrase 8");
            party[2].Tap("chat", "emoji 6");
            party[3].Tap("chat", "phrase 0");
            party.Wait(0.3);
        }),
    ];
}
