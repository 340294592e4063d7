/*
 * Shows the privacy summary as an intro, three bullets and a button to the full policy, all in one
 * dialog whose actions PrivacyPolicy sets.
 */
namespace Wicketfold.Game.Shell;

/// <summary>What the game keeps and where, in short, with a way to the whole policy.</summary>
public sealed class PrivacyPolicyView : Node
{
    public PrivacyPolicyView()
    {
        // The empty close action only holds the place until PrivacyPolicy sets
        // CloseButton.Clicked.
        Dialog = new Dialog(Txt.SettingPrivacy, close: () => { })
        {
            Children =
            [
                new Label(Txt.PrivacyIntro, Fonts.Body with { Heavy = true }),
                new Bullet(new Art("menu/save"), Txt.PrivacyDevice),
                new Bullet(new Art("menu/globe"), Txt.PrivacyServer),
                new Bullet(new Art("menu/privacy"), Txt.PrivacyControl),
                Policy,
            ],
        };
        AddRange([Scenery.Veil(), Dialog]);
    }

    public Dialog Dialog { get; }
    public SlabButton Policy { get; } = new("policy", Txt.PrivacyPolicy) { Width = 520, Hue = Palette.Teal };
}
