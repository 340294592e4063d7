/*
 * Turns the start and the end of a series match into named analytics events, split by the kind of
 * series. A series that is not a league sends the T20 events and returns early. A league sends the
 * shared start or end event, plus others that depend on which league it is: the end of a QPL match
 * goes through LogIndianResult, while other leagues send a single QPL_Other event there.
 */
namespace Wicketfold.Game.Series;

/// <summary>The events that mark the start and the end of a series match.</summary>
public static class SeriesAnalytics
{
    public static void QPLTournamentStartAnalytics(this AnalyticsManager analytics, Tournament series, Fixture match)
    {
        if (series is not LeagueSeries { League.Id: var league })
        {
            analytics.logEvent("T20_Game_Start");
            analytics.logEvent("T20_Stages", "T20_Stage", $"{CupRound(match)}_Start");
            return;
        }

        analytics.logEvent("QPL_Start");
        // Index counts from zero, so this is the first match, in whichever league.
        if (match.Index == 0)
        {
            analytics.logEvent("QPL", "QPL_Action", $"QPL_{match.MyTeam}_Start");
        }

        if (league != listOfLeague.QPL)
        {
            // The third group match gives Match3_Started, but a semi-final gives SFinal_Start.
            var step = match.Round == Round.Group ? "Started" : "Start";
            analytics.logEvent("QPL_Other", $"{Land(league)}_Start", $"{LeagueRound(match)}_{step}");
        }
    }

    public static void updateAnalytics(this AnalyticsManager analytics, Tournament series, SeriesResult result)
    {
        var match = result.Fixture;
        if (series is not LeagueSeries { League: var league })
        {
            analytics.logEvent("T20_Stages", "T20_Stage", $"{CupRound(match)}_Comp");
            analytics.logEvent("T20_Game_Comp");
            return;
        }

        if (league.Id == listOfLeague.QPL)
        {
            analytics.LogIndianResult(league, match, result.Result.Won);
        }
        else
        {
            analytics.logEvent("QPL_Other", $"{Land(league.Id)}_Comp", $"{LeagueRound(match)}_Comp");
        }

        analytics.logEvent("QPL_Comp");
    }

    private static void LogIndianResult(this AnalyticsManager analytics, League league, Fixture match, bool won)
    {
        // A loss does not replace the Comp event below: losing the first match sends Match_1_Lost
        // and then QPL_M1_Comp.
        if (!won)
        {
            analytics.logEvent("QPL", "QPL_Action", $"Match_{match.Index + 1}_Lost");
        }

        analytics.logEvent("QPL", "QPL_Action", $"QPL_M{match.Index + 1}_Comp");
        if (match.Round == Round.Final)
        {
            analytics.logEvent("QPL", "QPL_Action", $"QPL_{match.MyTeam}_Comp");
        }

        // A group match is a milestone only if the match after it, at Index + 1, is no longer a
        // group one; earlier ones give null and send nothing.
        var milestone = match.Round switch
        {
            Round.Final => "QPL_Finals_Comp",
            Round.SemiFinal => "QPL_Semifinals_Comp",
            Round.QuarterFinal => "QPL_Quaterfinals_Comp",
            _ => league.RoundOf(match.Index + 1) == Round.Group ? null : "QPL_Groupmatch_Comp",
        };
        if (milestone is not null)
        {
            analytics.logEvent(milestone);
        }
    }

    /// <summary>
    /// Both callers rule out QPL first. A league without a case of its own is reported as
    /// Srilankan.
    /// </summary>
    private static string Land(listOfLeague league) => league switch
    {
        listOfLeague.Ppl => "Pakistan",
        listOfLeague.Apl => "Australian",
        listOfLeague.Bpl => "Bangladesh",
        _ => "Srilankan",
    };

    private static string LeagueRound(Fixture match) => match.Round switch
    {
        Round.QuarterFinal => "QFinal",
        Round.SemiFinal => "SFinal",
        Round.Final => "Final",
        _ => $"Match{match.Index + 1}",
    };

    private static string CupRound(Fixture match) => match.Round switch
    {
        Round.QuarterFinal => "QF",
        Round.SemiFinal => "SF",
        Round.Final => "F",
        _ => $"M{match.Index + 1}",
    };
}
