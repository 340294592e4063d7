namespace Wicketfold.Harness;

/// <summary>Short cuts through the first run, for tests that are about what comes after it.</summary>
public static class LoginRoad
{
    private const string DeviceIdKey = "setdeviceid";

    extension(TestGame game)
    {
        /// <summary>Leaves server and device as a guest's earlier run would have, and starts the game anew.</summary>
        public void InstallGuest(int? cash = null, int? gold = null)
        {
            var deviceId = $"device of game {game.Options.Seed}";
            var guest = game.Server.NewPlayer(deviceId);
            game.Server.SetBalance(guest.UserId, cash, gold);
            game.Platform.Store(prefs =>
            {
                prefs.SetString(Keys.LanguageScreenShown, "0");
                prefs.SetString(Keys.WelcomeScreenClosed, "1");
                prefs.SetString(DeviceIdKey, deviceId);
                prefs.SetString(Keys.GuestUserId, guest.UserId);
                prefs.SetString(Keys.LastUsedUID, guest.UserId);
                prefs.SetString(Keys.UserToken, guest.Token);
                prefs.SetString(Keys.PlayerStats, "0|0|0|0|0|0|M|");
            });
            game.Restart();
        }

        /// <summary>Does what the splash does, and waits in the menu until the server has had its say.</summary>
        public void OpenMenu()
        {
            game.App.Ads.Init_Ad_Mediation();
            game.App.Config.downloadServerConfig(() => game.App.LoadScene(SceneName.MainMenu));
            game.WaitFor(SceneName.MainMenu);
            game.WaitForQuiet();
        }

        /// <summary>Backs out of what opens by itself after a login.</summary>
        public void CloseOffers()
        {
            foreach (var offer in (PanelType[])[PanelType.DAILYCLAIM, PanelType.DEPPLINKPOPUP])
            {
                while (game.App.Panels.currentPanel == offer)
                {
                    // The calendar refuses the back key for its first second.
                    game.App.Panels.PrevPanel(forceBack: true);
                    game.WaitForQuiet();
                }
            }
        }

        /// <summary>Steps until the game has made no request for a few frames.</summary>
        public void WaitForQuiet()
        {
            for (var calls = -1; calls != game.Platform.Http.Calls.Count;)
            {
                calls = game.Platform.Http.Calls.Count;
                game.Wait(3 * game.Options.FrameSeconds);
            }
        }
    }
}
