/*
 * Lays out the login screen once, when constructed, and leaves behaviour to LoginPagePanel, which
 * wires the two exposed buttons.
 */
namespace Wicketfold.Game.Shell;

/// <summary>The logo over the stadium, and the ways to sign in.</summary>
public sealed class LoginPageView : Node
{
    /// <summary>
    /// Property initializers run before this body, so Guest and Account already exist here.
    /// </summary>
    public LoginPageView() => AddRange(
    [
        Scenery.Stadium(),
        new TitleArt { Y = 190, Height = 760 },
        new Dialog(Txt.LoginTitle)
        {
            Anchor = Engine.Anchor.Top,
            Y = 1060,
            Children = [new Label(Txt.LoginIntro, Fonts.Body), Guest, Account],
        },
    ]);

    public SlabButton Guest { get; } = new("guest", Txt.LoginAsGuest) { Height = 136, Icon = Avatar.Male };
    public SlabButton Account { get; } = new("account", Txt.LoginWithAccount)
    {
        Hue = Palette.Teal,
        Icon = Icons.Glyph("user"),
    };
}
