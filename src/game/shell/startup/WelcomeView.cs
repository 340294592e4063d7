/*
 * Builds the welcome dialog in a single expression: greeting, three bullets on what the game
 * needs, the links to the terms and the privacy policy, the box to tick and the button to go on.
 * SplashScreenPage sets the actions. Unlike the settings pages, this dialog is given no close
 * action, so the way on is through Accept.
 */
namespace Wicketfold.Game.Shell;

/// <summary>The umpire's welcome, what the game does, and the terms to accept.</summary>
public sealed class WelcomeView : Node
{
    public WelcomeView() => Add(new Dialog(Txt.WelcomeTitle)
    {
        Y = 10,
        Spacing = 22,
        Children =
        [
            new Row
            {
                Children =
                [
                    new UmpireFigure(0, 300, UmpireSignal.Six).Breathes(),
                    new Label(Txt.WelcomeIntro, Fonts.Body with { Heavy = true }),
                ],
            },
            new Label(Txt.WelcomeNeeds, Fonts.Note),
            new Bullet(new Art("menu/save"), Txt.WelcomeStorage),
            new Bullet(new Art("menu/globe"), Txt.WelcomeNetwork),
            new Bullet(new Art("menu/bell"), Txt.WelcomeNotifications),
            new Row { Spacing = 24, Children = [Terms, Privacy] },
            new Row
            {
                Spacing = 24,
                Padding = Edges.Of(12, 8),
                Children = [Agree, new Label(Txt.AgreeToTerms, Fonts.Body with { Size = 38, Align = Align.Left })],
            },
            Accept,
        ],
    });

    /// <summary>
    /// Like the other controls below, this is made by a property initialiser, which runs before the
    /// constructor puts it among the children.
    /// </summary>
    public SlabButton Terms { get; } = new("terms", Txt.TermsOfUse) { Height = 86, Hue = Palette.Teal };
    public SlabButton Privacy { get; } = new("privacy", Txt.PrivacyPolicy) { Height = 86, Hue = Palette.Teal };
    public CheckBox Agree { get; } = new("agree");
    /// <summary>
    /// The button does not watch the box; SplashScreenPage reads Agree.IsOn when it is pressed.
    /// </summary>
    public SlabButton Accept { get; } = new("accept", Txt.LetsPlay) { Width = 520 };
}
