namespace Wicketfold.Game.Shell;

/// <summary>The one modal message box. A button closes it first, so its callback may open the next.</summary>
public sealed class PopUp : IDeviceBackListener
{
    public PopUp() => View = new GeneralPopup(Close) { Active = false };

    /// <summary>Raised with true when a box that carries an advert opens, and with false when any box closes.</summary>
    public event Action<bool>? BannerWanted;

    public GeneralPopup View { get; }

    /// <summary>The box on screen.</summary>
    public PopUpConfig? Current { get; private set; }

    public bool IsPopUpShowing => Current is not null;
    public bool IsHighPriorityPopUpShowing => Current?.isHighPriority == true;

    /// <summary>A message with one button.</summary>
    public void Notice(Words title, Words message, Words button, Action? then = null) =>
        Show(new PopUpConfig(PopUpTypes.YES, title, message) { yesString = button, yesCallBack = then });

    /// <summary>A question with yes and no.</summary>
    public void Ask(Words title, Words message, Action yes, Action? no = null) =>
        Show(new PopUpConfig(PopUpTypes.YES_NO, title, message) { yesCallBack = yes, noCallBack = no });

    public void Show(PopUpConfig config)
    {
        if (IsHighPriorityPopUpShowing)
        {
            return;
        }

        Close();
        Current = config;
        View.Show(config);
        if (config.ShowsBanner)
        {
            BannerWanted?.Invoke(true);
        }
    }

    public void Close()
    {
        if (IsPopUpShowing)
        {
            Current = null;
            View.Hide();
            BannerWanted?.Invoke(false);
        }
    }

    public bool OnDeviceBack()
    {
        var showing = Current;
        if (showing?.isBackAllowed == true)
        {
            View.OnBack();
        }

        return showing is not null;
    }
}
