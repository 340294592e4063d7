namespace Wicketfold.Game.Shell;

/// <summary>Ties an avatar to the player of this device.</summary>
public static class OwnAvatar
{
    /// <summary>Keeps the portrait and the flag current for as long as the avatar lives.</summary>
    public static void FollowPlayer(this Avatar avatar, App app)
    {
        ShowPortrait();
        app.Login.Picture.Changed += ShowPortrait;
        app.Flag.Changed += ShowFlag;
        avatar.Destroyed += () =>
        {
            app.Login.Picture.Changed -= ShowPortrait;
            app.Flag.Changed -= ShowFlag;
        };

        void ShowPortrait() => avatar.Portrait = app.Login.Picture.Current;

        void ShowFlag()
        {
            if (avatar.IsVisible)
            {
                app.Flag.ShowOn(avatar);
            }
        }
    }
}
