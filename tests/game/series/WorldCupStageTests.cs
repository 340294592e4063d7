/*
 * Checks how a world cup's stage is worked out from saved files and preference keys, and what a
 * start makes of it. Saves names each situation, Leave builds it on the device, and the theory
 * compares the stage before and after a start. A bare WorldCupT20DataManager shows the stage as
 * saved, while device.WorldCup() also settles what was left open, such as a held loss or a lost
 * cup. The names in Saves must match the cases in Leave word for word.
 */
using static Wicketfold.Game.Series.WorldCupStage;
using static Wicketfold.Game.Tests.Series.Device;

namespace Wicketfold.Game.Tests.Series;

public sealed class WorldCupStageTests
{
    /// <summary>
    /// The device's user is 7 until a test changes it, and the folder carries that id.
    /// </summary>
    private const string Folder = "WorldCup_7";

    private readonly Device device = new();

    /// <summary>A save as earlier versions left it, the stage it reads as, and the stage after a start.</summary>
    public static TheoryData<string, WorldCupStage, WorldCupStage, Round?> Saves => new()
    {
        { "nothing", None, None, null },
        { "paid", Paid, Paid, Round.Group },
        { "two played", Qualifier, Qualifier, Round.Group },
        { "two played, the qualifier marked over", Qualifier, Qualifier, Round.Group },
        { "the last qualifier lost, the qualifier marked over", LossPending, Knockout, Round.QuarterFinal },
        { "qualified", Knockout, Knockout, Round.QuarterFinal },
        { "qualified, with no marker", Knockout, Knockout, Round.QuarterFinal },
        { "qualified, the bracket not written", Knockout, Knockout, Round.QuarterFinal },
        { "outside the top four", NotQualified, NotQualified, null },
        { "outside the top four, the slot declined", NotQualified, None, null },
        { "a slot bought", Knockout, Knockout, Round.QuarterFinal },
        { "a quarter-final lost", KnockedOut, None, null },
        { "a semi-final to play", Knockout, Knockout, Round.SemiFinal },
    };

    [Theory]
    [MemberData(nameof(Saves))]
    public void An_earlier_save_is_read_in_its_stage_and_settled_by_a_start(
        string save, WorldCupStage saved, WorldCupStage started, Round? next)
    {
        Leave(save);

        // The stage has to be read before device.WorldCup() is called, because that start can
        // change it: LossPending turns into Knockout, and KnockedOut into None.
        Assert.Equal(saved, new WorldCupT20DataManager(device.Files, device.Prefs, () => "7", new(3)).Stage);
        var worldCup = device.WorldCup();
        Assert.Equal((started, next), (worldCup.Stage, worldCup.NextMatch?.Round));
        // A second start must find nothing left to settle.
        Assert.Equal(started, device.WorldCup().Stage);
    }

    [Fact]
    public void A_stage_is_read_from_the_files_of_whoever_is_logged_in()
    {
        device.AfterQualifier(IntTeamNames.India, Win);
        device.UserId = "8";
        var other = Begin(device.WorldCup(), (int)IntTeamNames.Nepal);
        // One match leaves user 8 in the qualifier while user 7 is in the knockout, so a stage
        // taken from the wrong user's folder would show.
        Play(other, Win);

        Assert.Equal(Qualifier, device.WorldCup().Stage);
        device.UserId = "7";
        Assert.Equal(Knockout, device.WorldCup().Stage);
    }

    /// <summary>Leaves the files and keys that the earlier versions wrote at this point of a cup.</summary>
    private void Leave(string save)
    {
        // Keys and texts are spelled out as literals, so renaming a constant in the game cannot
        // quietly change what these saves contain.
        const string Over = "worldcupQualifierRoundFinished";
        switch (save)
        {
            case "nothing":
                break;
            case "paid":
                device.WorldCup().SaveQPLPurchaseData();
                break;
            case "two played":
                // Skip enters results from leads without playing the matches: here a win by 5 and
                // a loss by 5.
                device.WorldCup().Skip((int)IntTeamNames.India, 5, -5);
                break;
            case "two played, the qualifier marked over":
                device.WorldCup().Skip((int)IntTeamNames.India, 5, -5);
                // The key says that the qualifier is over after two of seven matches. The expected
                // stage is still Qualifier, so the results in the files outweigh the key.
                device.Prefs.SetString(Over, "NEPAL WON BY 3 RUNS");
                break;
            case "the last qualifier lost, the qualifier marked over":
                var cup = device.WorldCup();
                // Six wins come first so that India stays in the top four once the loss is
                // entered, and the start leads to the quarter-final.
                cup.Skip((int)IntTeamNames.India, 5, 5, 5, 5, 5, 5);
                var lost = Play(cup, Loss);
                // The opponent is taken from the played fixture, so the text agrees with the loss
                // that is being held.
                device.Prefs.SetString(Over, $"{TeamName.OneLine(lost.Fixture.Opponent)} WON BY 1 RUN");
                break;
            case "qualified":
                device.AfterQualifier(IntTeamNames.India, Win);
                break;
            case "qualified, with no marker":
                device.AfterQualifier(IntTeamNames.India, Win);
                // Without the key, the results in the files still have to be enough to read
                // Knockout.
                device.Prefs.DeleteKey(Over);
                break;
            case "qualified, the bracket not written":
                device.AfterQualifier(IntTeamNames.India, Win);
                // With the bracket gone, the start has to produce one again, since the expected
                // next match is a quarter-final.
                device.Files.Delete(Folder, "FianlMatch_Table");
                break;
            case "outside the top four":
                device.AfterQualifier(IntTeamNames.India, Loss);
                break;
            case "outside the top four, the slot declined":
                device.AfterQualifier(IntTeamNames.India, Loss);
                // This key is the one difference from the case above, which stays NotQualified
                // after a start, while this one goes to None.
                device.Prefs.SetString("WorldCupNotQualify", "0");
                break;
            case "a slot bought":
                device.AfterQualifier(IntTeamNames.India, Loss).QualifyMyTeamToKnockoutMatch();
                break;
            case "a quarter-final lost":
                // AfterQualifier has already finished the qualifier, so this Play is the
                // quarter-final.
                Play(device.AfterQualifier(IntTeamNames.India, Win), Loss);
                break;
            case "a semi-final to play":
                Play(device.AfterQualifier(IntTeamNames.India, Win), Win);
                break;
            default:
                // A name added to Saves without a case here fails at once instead of testing an
                // empty device.
                throw new ArgumentOutOfRangeException(nameof(save));
        }
    }
}
