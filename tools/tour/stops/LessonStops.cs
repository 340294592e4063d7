/*
 * Leads a game to its countdown, its pause menu, and then page by page through the help and the
 * tutorial. Each page is a stop of its own that starts afresh and turns forward from the first
 * page, so no stop depends on another having run.
 */
namespace Wicketfold.Tools;

/// <summary>The countdown, the pause menu, and every page of the help and of the tutorial.</summary>
internal sealed class LessonStops : IStops
{
    private const int HelpPages = 7;
    private const int TutorialPages = 14;

    public IEnumerable<Stop> Stops =>
    [
        Stop.Fresh("GAME_START_COUNTDOWN", game => game.StartPassAndPlay()),
        Stop.Fresh("PAUSE_MENU", game => Pause(game, game.StartAgainstBots)),
        Stop.Fresh("PAUSE_MENU_PASS_AND_PLAY", game => Pause(game, () => game.StartPassAndPlay())),
        .. Enumerable.Range(0, HelpPages).Select(page => Stop.Fresh(Numbered(PanelType.GAMEHELP, page), game =>
        {
            Pause(game, () => game.StartPassAndPlay());
            // Page 0 taps only help; page 3 taps help and then next three times.
            game.Tap(["help", .. Enumerable.Repeat("next", page)]);
        }) with { Settle = 2.9f }),
        .. Enumerable.Range(0, TutorialPages).Select(page => Stop.Fresh(Numbered(PanelType.ONBOARDING, page), game =>
        {
            game.StartTutorial();
            // The tutorial is turned by playing along, one FollowTutorial call for each page
            // passed.
            for (var turned = 0; turned < page; turned++)
            {
                game.FollowTutorial();
            }
        }) with { Settle = 1.7f }),
        Stop.Fresh("ONBOARDING_SKIP", game =>
        {
            game.StartTutorial();
            game.FollowTutorial();
            game.Press(Key.Escape);
        }),
    ];

    /// <summary>
    /// The first page keeps the bare panel name and the rest count from two, so page 1 ends in _02
    /// and page 13 in _14.
    /// </summary>
    private static string Numbered(PanelType panel, int page) => page == 0 ? $"{panel}" : $"{panel}_{page + 1:00}";

    private static void Pause(TestGame game, Func<BoardScene> start)
    {
        start();
        // Pausing waits until the die can be tapped, which puts the match past its opening.
        game.WaitUntil(() => game.CanTap("die"));
        game.Tap("pause");
    }
}
