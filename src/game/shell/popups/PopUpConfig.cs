namespace Wicketfold.Game.Shell;

/// <summary>The buttons of a pop-up.</summary>
[Flags]
public enum PopUpTypes : byte
{
    YES = 1,

    /// <summary>The no button alone, as the main action: it carries a price.</summary>
    PRICE = 2,
    YES_NO = 3,
    YES_NO_CANCEL = 7,
    HOME = 8,
}

/// <summary>The kinds of pop-up.</summary>
public enum PopUpMode
{
    GENERAL,
    Game,
    WELCOME,
    GAME_INVITE,
    RESIZE_POPUP,
}

/// <summary>Which button carries a pop-up's icon.</summary>
#pragma warning disable CS8981 // A lower-case name.
public enum icon
#pragma warning restore CS8981
{
    yesIcon,
    Noicon,
    None,
}

/// <summary>One pop-up's description. Plain strings in it are shown literally.</summary>
public sealed record PopUpConfig(PopUpTypes type, Words title, Words message)
{
    public Words yesString { get; init; } = Txt.Yes;
    public Words noString { get; init; } = Txt.No;
    public Words cancelString { get; init; } = Txt.Cancel;
    public Action? yesCallBack { get; init; }
    public Action? noCallBack { get; init; }
    public Action? cancelCallBack { get; init; }
    public Action? closeCallBack { get; init; }

    /// <summary>What the home button does, after closing the box.</summary>
    public Action? homeCallBack { get; init; }
    public PopUpMode mode { get; init; }
    public bool isBackAllowed { get; init; } = true;
    public bool hasCloseButton { get; init; }

    /// <summary>The box cannot be replaced until it is closed.</summary>
    public bool isHighPriority { get; init; }

    public icon _icon { get; init; } = icon.None;
    public Picture? _iconSprite { get; init; }
    public Picture? _noiconSprite { get; init; }

    /// <summary>The picture of the box, in place of the umpire who otherwise delivers the message.</summary>
    public Picture? ImageSprite { get; init; }
    public IReadOnlyList<Picture>? ImageMultipleSprite { get; init; }
    public bool EnableOfferTag { get; init; }
    public Words OfferAmount { get; init; }

    public bool ShowsBanner => mode is not (PopUpMode.WELCOME or PopUpMode.RESIZE_POPUP);
}
