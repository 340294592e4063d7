/*
 * Tests the profile page, which the constructor opens before each test: gender, country, flag and
 * leaving the account. Choose picks a country through the list, and Flags reads what the visible
 * avatars show. Flag pictures come over the platform's Http, where tests count the requests or
 * make one fail.
 */
namespace Wicketfold.Game.Tests;

public sealed class ProfileTests : IDisposable
{
    private readonly TestGame game = TestGame.LoggedIn();

    public ProfileTests() => OpenProfile();

    /// <summary>The top bar's and the profile page's.</summary>
    private IEnumerable<Picture?> Flags => game.App.Root.Descendants().OfType<Avatar>()
        .Where(avatar => avatar.IsVisible).Select(avatar => avatar.Flag);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_country_is_listed_once_and_has_a_flag()
    {
        Assert.InRange(Country.All.Count, 200, 260);
        Assert.Distinct(Country.All.Select(country => country.Code));
        Assert.All(Country.All, country => Assert.True(File.Exists(AssetFiles.PathOf($"art/{country.Flag.Name}.svg"))));
    }

    [Fact]
    public void With_no_country_known_the_flag_is_neutral_and_none_is_asked_for()
    {
        // Two avatars are visible here, and both must have the neutral flag.
        Assert.Equal([Avatar.NeutralFlag, Avatar.NeutralFlag], Flags);
        Assert.DoesNotContain(game.Platform.Http.Paths, path => path.Contains("/w80/"));
    }

    [Fact]
    public void A_chosen_gender_and_country_show_at_once_and_reach_the_server_with_the_next_start()
    {
        game.Tap("female");
        Choose("np");
        // A Bitmap is the downloaded picture, as opposed to the neutral flag.
        Assert.All(Flags, flag => Assert.IsType<Bitmap>(flag));

        game.Restart();
        game.OpenMenu();
        OpenProfile();

        Assert.Contains("NEPAL", game.Texts);
        Assert.EndsWith("|F|np", game.App.Prefs.GetString(Keys.PlayerStats));
        // One request has to serve both avatars.
        Assert.Single(game.Platform.Http.Paths, "/w80/np.png");
    }

    [Fact]
    public void A_flag_that_cannot_be_had_leaves_the_country_as_it_was()
    {
        Choose("in");
        // Only the Australian picture is made to fail, after the Indian one has already arrived.
        game.Platform.Http.DropRequest("/w80/au.png");

        Choose("au");

        game.WaitFor(Txt.CheckConnection);
        Assert.Equal("in", game.App.Flag.Mine?.Code);
        Assert.Contains("INDIA", game.Texts);
    }

    [Fact]
    public void Back_closes_the_country_list_before_the_page()
    {
        // The first Escape brings the profile page back in reach, the second the landing page.
        game.Tap("country");

        game.Press(Key.Escape);
        Assert.True(game.CanTap("female"));
        game.Press(Key.Escape);
        Assert.True(game.CanTap("settings"));
    }

    [Theory]
    [InlineData("sign out", Txt.SignedOut)]
    [InlineData("delete account", Txt.AccountDeleted)]
    public void Leaving_an_account_is_confirmed_first_and_leaves_nothing_of_it_on_show(string button, Txt farewell)
    {
        Choose("lk");
        // Answering "no" must change nothing, so that the same button can be tapped again.
        game.Tap(button, "no", button, "yes");

        game.WaitFor(farewell);
        game.Tap("yes");
        Assert.True(game.CanTap("guest"));
        Assert.Equal(("0", "0"), game.TopBarTotals);
        // With the profile page gone a single avatar is left, and it may not keep the flag of the
        // old account.
        Assert.Equal([Avatar.NeutralFlag], Flags);
    }

    private void OpenProfile()
    {
        // Offers that open at the start have to be closed before the button can be reached.
        game.CloseOffers();
        game.Tap("profile");
    }

    private void Choose(string code)
    {
        // Options are named by position, so the number of countries before the wanted one is its
        // index: the fourth is "option 3". A code not in the list would give an index past the
        // last option.
        game.Tap("country", $"option {Country.All.TakeWhile(country => country.Code != code).Count()}");
        // The flag is fetched after the tap, so callers get control back once that has ended.
        game.WaitForQuiet();
    }
}
