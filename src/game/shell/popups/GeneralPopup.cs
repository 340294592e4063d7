/*
 * Turns a PopUpConfig into a modal box, built afresh for each showing and thrown away on hiding.
 * PopUp owns the one instance, passes its own Close in as the close action, and calls Show, Hide
 * and OnBack. Each button runs that close first and its callback second. All five buttons are
 * built every time and those not wanted are merely inactive, which the back key's search depends
 * on.
 */
namespace Wicketfold.Game.Shell;

/// <summary>Shows a pop-up of any mode. Its buttons are "yes", "no", "price", "cancel", "home" and "close".</summary>
public sealed class GeneralPopup(Action close) : Node
{
    /// <summary>
    /// Set by each Show and read by OnBack, so it describes the latest box.
    /// </summary>
    private bool isPriced;

    public void Show(PopUpConfig config)
    {
        // A box counts as priced by its type, or when its yes button carries the gold or cash
        // picture. A price shown in any other way is not noticed here.
        isPriced = config.type == PopUpTypes.PRICE
            || (config._icon == icon.yesIcon && (config._iconSprite == Icons.Gold || config._iconSprite == Icons.Cash));
        // Without hasCloseButton the dialog gets null in place of a close action.
        var dialog = new Dialog(config.title, config.hasCloseButton ? Then(config.closeCallBack) : null)
        {
            // Clear of the advert at the bottom.
            Y = config.ShowsBanner ? -150 : 0,
            Children = [.. Content(config), Buttons(config)],
        };
        // Drops what an earlier box left, so that OnBack searches the buttons of this one alone.
        Clear();
        AddRange([Scenery.Veil(), dialog]);
        Active = true;
    }

    public void Hide()
    {
        Active = false;
        Clear();
    }

    /// <summary>
    /// Presses the first that shows of close, cancel and no; or else yes, whether it shows or not. The back key never
    /// spends: a box whose yes or price button pays only closes.
    /// </summary>
    public void OnBack()
    {
        var buttons = Descendants().OfType<Button>().ToList();
        // The first match in tree order wins, which is why Buttons lists cancel before no:
        // YES_NO_CANCEL presses cancel, YES_NO presses no. A PRICE box without a close button
        // finds nothing here, as its one visible button is excluded.
        if (buttons.Find(button => button.Active && button.Name is not ("price" or "yes" or "home")) is { } way)
        {
            way.Click();
        }
        else if (isPriced)
        {
            // Closes without running any of the config's callbacks.
            close();
        }
        else
        {
            // Yes stands before home in the row, so a HOME box picks its hidden yes button and not
            // the visible home one. As yes is built for every box, First has something to find.
            buttons.First(button => button.Active || button.Name == "yes").Click();
        }
    }

    private static IEnumerable<Node> Content(PopUpConfig config)
    {
        // Texts may hold a backslash followed by the letter n as two characters; these become real
        // line breaks.
        var message = new Label(config.message.Replace(@"\n", "\n"), Fonts.Body) { Name = "message" };
        if (config.mode == PopUpMode.WELCOME)
        {
            message.Active = !config.message.IsEmpty;
            return [Showcase(config), message];
        }

        // A box with the yes button alone gets the resting umpire; all other types get the other
        // signal, unless a picture replaces him.
        var signal = config.type == PopUpTypes.YES ? UmpireSignal.Rest : UmpireSignal.Out;
        Node speaker = config.ImageSprite is { } picture
            ? new Image(picture) { Size = new(230), Margin = new(Right: 16) }
            : new UmpireFigure(0, 320, signal)
            {
                Margin = Edges.Of(-40, -6),
            }.Breathes();
        return [new Row { Spacing = 12, Children = [speaker, message] }];
    }

    private static Image Showcase(PopUpConfig config)
    {
        // A list of pictures takes precedence over ImageSprite, which is then not shown.
        Node goods = config.ImageMultipleSprite is { } emoji
            ? new Grid(4, new(150)) { Spacing = new(32, 24), Children = [.. emoji.Select(Dancing)] }
            : new Image(config.ImageSprite) { Margin = 28 }.Breathes();
        var offer = new Image(new Rosette(Palette.Pink))
        {
            Active = config.EnableOfferTag,
            Size = new(190),
            Anchor = Engine.Anchor.TopRight,
            Position = new(16, -16),
            Rotation = 10,
            Children = [new Label(config.OfferAmount, Fonts.Label with { Wrap = true }) { Size = new(130) }],
        };
        return new Image(Slab.Card(Palette.Blue) with { Shadow = false })
        {
            Height = 440,
            Children = [Scenery.Sparkles(), goods, offer],
        };

        // The last argument of Rocks cycles through 0.5, 0.6 and 0.7 by index, so neighbours in
        // the four-column grid differ both across and down: indexes 0, 1 and 4 give 0.5, 0.6 and
        // 0.6.
        static Node Dancing(Picture picture, int index)
        {
            var sparkles = Scenery.Sparkles(rate: 2);
            sparkles.Name = "emoji particle";
            return new Image(picture) { Scale = new(EmojiScale(picture)), Children = [sparkles] }
                .Rocks(7, 0.5f + index % 3 * 0.1f);
        }
    }

    /// <summary>Some emoji are drawn larger or smaller than the rest, each known by the number in its name.</summary>
    internal static float EmojiScale(Picture picture) =>
        picture is Art { Name: var name } && int.TryParse(name[(name.LastIndexOf('/') + 1)..], out var number)
            ? number switch
            {
                41 or 42 or 80 or 84 => 0.8f,
                (>= 16 and <= 40) or (>= 43 and <= 47) or (>= 72 and <= 79) => 1.2f,
                _ => 1,
            }
            : 1;

    /// <summary>In the order in which the back key tries them.</summary>
    private Row Buttons(PopUpConfig config) => new()
    {
        Spacing = 24,
        Padding = Edges.Of(config.type is PopUpTypes.YES or PopUpTypes.PRICE or PopUpTypes.HOME ? 170 : 0, 0),
        Children =
        [
            new SlabButton("cancel", config.cancelString, Then(config.cancelCallBack))
            {
                // HasFlag needs all bits of its argument, so cancel shows for 7 but not for 3, and
                // yes shows for 1, 3 and 7. The price button compares with == instead, because its
                // bit, 2, is also part of 3 and 7.
                Active = config.type.HasFlag(PopUpTypes.YES_NO_CANCEL),
                Hue = Palette.Indigo,
            },
            new SlabButton("no", config.noString, Then(config.noCallBack))
            {
                Active = config.type.HasFlag(PopUpTypes.YES_NO),
                Hue = Palette.Teal,
                Icon = config._icon == icon.Noicon ? config._iconSprite : config._noiconSprite,
            },
            new SlabButton("price", config.noString, Then(config.noCallBack))
            {
                Active = config.type == PopUpTypes.PRICE,
                Icon = config._noiconSprite,
            },
            new SlabButton("yes", config.yesString, Then(config.yesCallBack))
            {
                Active = config.type.HasFlag(PopUpTypes.YES),
                Icon = config._icon == icon.yesIcon ? config._iconSprite : null,
            },
            new SlabButton("home", "", Then(config.homeCallBack))
            {
                Active = config.type.HasFlag(PopUpTypes.HOME),
                Icon = Icons.Glyph("house"),
            },
        ],
    };

    /// <summary>
    /// Combined delegates run in order, and a null callback adds nothing. Close must come first:
    /// PopUp refuses a new box while a high-priority one is current, and a close that ran
    /// afterwards would take down the box the callback had just opened.
    /// </summary>
    private Action Then(Action? callback) => close + callback;
}
