/*
 * Disturbs a test game's connection and puts it right again. Inflict builds a list of named
 * faults, runs one picked at random and returns its name. Heal undoes whichever it was, without
 * being told.
 */
namespace Wicketfold.Tools;

/// <summary>What can go wrong between a game and its server.</summary>
internal static class NetworkFaults
{
    private static readonly IReadOnlyList<string> Nonsense =
    [
        "", "<html>Bad gateway</html>", "{}", "[]", """{"status":200}""", """{"status":200,"data":[]}""",
        """{"status":200,"data":{"id":7,"list":[null,1]}}""", """{"status":"x","data":"y"}""",
        """{"status":403,"code":3}""",
    ];

    public static string Inflict(TestGame game, Random chance)
    {
        // Next excludes its upper bound, so times is 1 to 3. It is drawn on every call, even if
        // the fault picked takes no count, while the draws inside the lambdas happen only for the
        // fault that runs.
        var (http, times) = (game.Platform.Http, chance.Next(1, 4));
        (string Name, Action Happen)[] faults =
        [
            ("drop requests", () => http.DropRequest("/", times)),
            ("drop answers", () => http.DropAnswer("/", times)),
            ("delay requests", () => http.DelayRequest("/", chance.Range(1, 30), times)),
            ("delay answers", () => http.DelayAnswer("/", chance.Range(1, 30), times)),
            ("garble", () => http.Answer("/", chance.Pick(Nonsense), chance.Pick([200, 200, 403, 500]), times)),
            ("server down", () => http.IsServerDown = true),
            ("line cut", () => game.Platform.Line.Cut(silently: chance.Next(2) == 0)),
            ("offline", () => game.Platform.Device.IsOnline = false),
        ];
        var fault = chance.Pick(faults);
        fault.Happen();
        return fault.Name;
    }

    /// <summary>
    /// Resets everything that Inflict can touch, so a new kind of fault there needs its undoing
    /// here.
    /// </summary>
    public static void Heal(TestGame game)
    {
        game.Platform.Http.Heal();
        game.Platform.Line.Mend();
        (game.Platform.Http.IsServerDown, game.Platform.Device.IsOnline) = (false, true);
    }
}
