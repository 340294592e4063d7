/*
 * Gives the privacy window its two actions: back to the previous panel, and the full policy at the
 * address held in App.Settings when the button is pressed.
 */
namespace Wicketfold.Game.Shell;

/// <summary>The privacy page.</summary>
public sealed class PrivacyPolicy : Panel<PrivacyPolicyView>
{
    public PrivacyPolicy(GameScene scene) : base(scene, PanelType.PRIVACY_POLICY, new PrivacyPolicyView())
    {
        View.Dialog.CloseButton.Clicked = () => App.Panels.PrevPanel();
        View.Policy.Clicked = () => App.Native.OpenURL(App.Settings.PrivacyAddress);
    }
}
