/*
 * Builds the friends screen and exposes its buttons and lists for FriendsListPanel to wire up. A
 * press on a tab is only reported through TabChosen; the panel decides and calls OpenTab, which
 * shows one page and hides the rest. Reset sets the mode, and has to run before ShowInvited, which
 * marks the rows and fills the tray. The three dialogs stay in the tree and are shown or hidden
 * through Active.
 */
namespace Wicketfold.Game.Online;

/// <summary>The friends panel's tabs, from left to right.</summary>
public enum FriendsTab
{
    /// <summary>
    /// The values serve as indexes into the tabs and the pages, so a change of order here must be
    /// made in both of those as well.
    /// </summary>
    Friends,
    Recent,
    Search,
    Invites,
}

/// <summary>Four lists under their tabs, over a tray of the friends picked for a match.</summary>
public sealed class FriendsListView : Node
{
    private readonly Tabs tabs;
    private readonly ListPage[] pages;
    private readonly InviteTray tray;

    public FriendsListView(OversPicker overs)
    {
        OversSheet = new OversSheet(overs);
        // StartMatch and FindPlayers can be used here because property initializers run before the
        // constructor's body.
        tray = new InviteTray(StartMatch);
        Friends = new ListPage("mode-friends", Palette.Orange, Txt.NoFriendsYet, FindPlayers);
        Recents = new ListPage("mode-online", Palette.Blue, Txt.NoRecentOpponents);
        Friends.Hint = Recents.Hint = Txt.PickFriendsHint;
        Found = new ListPage("umpire-detective", Palette.Purple, Txt.SearchPrompt);
        Invites = new ListPage("icon-mail", Palette.Pink, Txt.NoInvites);
        // Same order as FriendsTab: OpenTab compares positions in this array with the enum's
        // value.
        pages = [Friends, Recents, Found, Invites];
        Found.Insert(0, SearchBar());
        Invites.Heading.Add(RefreshInvites);

        tabs = new Tabs(
            [
                new Tab("friends tab", Txt.FriendsTab),
                new Tab("recent tab", Txt.RecentTab),
                new Tab("search tab", Txt.SearchTab),
                new Tab("invites tab", Txt.InvitesTab),
            ],
            index => TabChosen?.Invoke((FriendsTab)index));
        tabs.Choices[(int)FriendsTab.Invites].Add(InviteCount);
        (Share.Anchor, Share.Position) = (Engine.Anchor.TopRight, new(-32, 38));

        // The three dialogs come last so that they lie over the lists and buttons added before
        // them.
        AddRange(
        [
            Scenery.Backdrop(),
            new Column
            {
                Size = new(Fill),
                Margin = new(32, 212, 32, 40),
                Spacing = 24,
                Children = [tabs, Paper(), tray],
            },
            new Ribbon(Txt.FriendsTab) { Anchor = Engine.Anchor.Top, Y = 22 },
            Back,
            Share,
            Actions,
            OversSheet,
            UnsentSheet,
        ]);
    }

    public Action<FriendsTab>? TabChosen { get; set; }
    public ListPage Friends { get; }
    public ListPage Recents { get; }
    public ListPage Found { get; }
    public ListPage Invites { get; }
    public Badge InviteCount { get; } = new(Palette.Crimson) { Count = 0 };
    public InputBox SearchField { get; } = new("search name", Txt.SearchPlaceholder) { MaxLength = 40 };

    /// <summary>
    /// Given no action here; the panel assigns Clicked.
    /// </summary>
    public SlabButton Back { get; } = SlabButton.Back(null);
    public SlabButton Share { get; } = SlabButton.Square("share game", Icons.Glyph("share-network"));
    public SlabButton ClearSearch { get; } = SlabButton.Square("clear search", Sign.Cross);
    public SlabButton SearchButton { get; } = SlabButton.Square("search", Icons.Glyph("magnifying-glass"));
    public SlabButton RefreshInvites { get; } = SlabButton.Square("refresh invites", Icons.Glyph("arrow-clockwise"));
    public SlabButton StartMatch { get; } = new("start match", Txt.CreateMatch) { Size = new(430, 128) };

    public SlabButton FindPlayers { get; } =
        new("find players", Txt.FindPlayers) { Width = 520, Hue = Palette.Teal, Icon = Icons.Glyph("user-plus") };

    public FriendActionsPopup Actions { get; } = new();
    public OversSheet OversSheet { get; }
    public UnsentInvitesSheet UnsentSheet { get; } = new();

    public void Reset(bool isBrowsing)
    {
        Actions.Active = OversSheet.Active = UnsentSheet.Active = false;
        // StartMatch.Active also records the mode: ShowInvited reads it to tell whether an invite
        // can be withdrawn. Over a waiting room both this button and the Invites tab are hidden.
        StartMatch.Active = tabs.Choices[(int)FriendsTab.Invites].Active = isBrowsing;
    }

    public void OpenTab(FriendsTab open)
    {
        tabs.Selected = (int)open;
        // The tray belongs to picking players, so it is hidden on the Invites tab.
        tray.Active = open != FriendsTab.Invites;
        foreach (var (index, page) in pages.Index())
        {
            page.Active = index == (int)open;
        }
    }

    /// <summary>Closes the dialog that lies over the lists, and tells whether there was one.</summary>
    public bool CloseSheet()
    {
        // Closes one dialog at a time, the first active one in this order. With none open, Find
        // gives null, nothing is set and the result is false.
        var open = Array.Find<Node>([Actions, OversSheet, UnsentSheet], sheet => sheet.Active);
        open?.Active = false;
        return open is not null;
    }

    public void ShowInvited(List<Acquaintance> invited)
    {
        // Takes the rows of all pages, hidden ones included, because a player can be both a friend
        // and a search result and must be marked in both. OfType passes over rows of other kinds.
        var rows = pages.SelectMany(page => page.Rows).OfType<FriendListInfo>().ToList();
        rows.ForEach(row => row.ShowInvited(invited.Exists(row.Player.IsSameAs), canWithdraw: StartMatch.Active));
        // The tray borrows the picture from the first row that matches. A player picked from a
        // search that has since been cleared may have no row left, and then gets Avatar.Male.
        tray.Show(invited.ConvertAll(player =>
            (player.userName, rows.Find(row => row.Player.IsSameAs(player))?.Portrait ?? Avatar.Male)));
    }

    private Row SearchBar() => new()
    {
        Size = new(Fill, 112),
        Spacing = 16,
        Padding = Edges.Of(12, 0),
        Children = [SearchField, ClearSearch, SearchButton],
    };

    /// <summary>
    /// All the pages lie on this one sheet at the same time; OpenTab leaves one of them active.
    /// </summary>
    private Image Paper() => new(Slab.Panel(Palette.Teal, 56) with { Lip = 16 })
    {
        Children =
        [
            new Image(new Plate(Palette.Paper.Light, 40) { Fade = Palette.Paper.Base, RimWidth = 5 })
            {
                Margin = new(20, 20, 20, 36),
                Padding = new(16, 24, 16, 6),
                Children = pages,
            },
        ],
    };
}
