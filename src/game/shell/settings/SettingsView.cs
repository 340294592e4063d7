/*
 * Lays out the settings window: four strips with icon, caption and control, a grid of six buttons,
 * the social pages, two links, and the login and version lines. It holds no settings of its own.
 * Input leaves through callbacks such as LanguageChosen and Volume.Changed, which SettingsPanel
 * sets once the view is built, and SettingsPanel writes the values back in. The social row stays
 * inactive until AddSocialPage is called.
 */
namespace Wicketfold.Game.Shell;

/// <summary>The volumes, the language, the notification switch and the ways to the other pages.</summary>
public sealed class SettingsView : Node
{
    public SettingsView()
    {
        // The tab index is cast straight back to a LanguageName, which relies on values that run
        // from 0 without gaps. LanguageChosen is looked up at the moment of the choice, since it
        // is still null while this constructor runs.
        Language = new Tabs(
            Enum.GetValues<LanguageName>()
                .Select(name => new Tab(name.ToString("D"), LocalizationScreen.NativeName(name))),
            index => LanguageChosen?.Invoke((LanguageName)index),
            fontSize: 42)
        { Width = 460 };
        Dialog = new Dialog(Txt.SettingsTitle, close: () => { })
        {
            Y = 30,
            Spacing = 18,
            Children =
            [
                Strip("speaker-high", Palette.Orange, Caption(Txt.SettingSounds, 170), Sounds),
                Strip("music-notes", Palette.Pink, Caption(Txt.SettingMusic, 170), Music),
                Strip("translate", Palette.Blue, Caption(Txt.SettingLanguage), Language),
                Strip("bell", Palette.Purple, NotificationState, Notifications),
                new Grid(2, new(396, 104))
                {
                    Spacing = new(24, 22),
                    CentersLastRow = true,
                    Margin = Edges.Of(0, 14),
                    Children = [Help, Feedback, Share, Support, Privacy, Credits],
                },
                Social,
                new Row { Spacing = 48, Children = [Terms, Policy] },
                new Column { Children = [LoginState, new Label(CONTROLLER.VersionString, Fonts.Note)] },
            ],
        };
        AddRange([Scenery.Veil(), Dialog]);
    }

    public Dialog Dialog { get; }
    public Volume Sounds { get; } = new("sounds");
    public Volume Music { get; } = new("music");
    public Tabs Language { get; }
    public Action<LanguageName>? LanguageChosen { get; set; }
    public Switch Notifications { get; } = new("notifications");
    /// <summary>
    /// Starts empty; SettingsPanel fills it from the stored choice each time it shows the panel or
    /// the switch changes.
    /// </summary>
    public Label NotificationState { get; } = Caption("");
    public Label LoginState { get; } = new(Fonts.Note);
    /// <summary>
    /// Way, Link and Caption are static because property initialisers cannot call instance methods.
    /// </summary>
    public SlabButton Help { get; } = Way("help", Txt.SettingHelp, "question");
    public SlabButton Feedback { get; } = Way("feedback", Txt.FeedbackTitle, "chat-circle-dots");
    public SlabButton Share { get; } = Way("share", Txt.SettingShare, "share-network");
    public SlabButton Support { get; } = Way("support", Txt.SettingSupport, "envelope");
    public SlabButton Privacy { get; } = Way("privacy", Txt.SettingPrivacy, "shield-check");
    public SlabButton Credits { get; } = Way("credits", Txt.Credits, "star");
    public Pressable Terms { get; } = Link("terms", Txt.TermsOfUse);
    public Pressable Policy { get; } = Link("policy", Txt.PrivacyPolicy);
    private Row Social { get; } = new() { Spacing = 28, Active = false };

    public void AddSocialPage(string glyph, Action open)
    {
        Social.Active = true;
        // The glyph serves as both the name of the button and its picture. Add hands the button
        // back, which lets the hue be set in the same statement.
        Social.Add(SlabButton.Square(glyph, Icons.Glyph(glyph), open)).Hue = Palette.Indigo;
    }

    /// <summary>
    /// The sound and music captions are fixed at 170 to leave room for a slider and its percentage;
    /// the others take the Fill width.
    /// </summary>
    private static Label Caption(Words text, float width = Fill) =>
        new(text, Fonts.Dark(42) with { Align = Align.Left }) { Size = new(width, 64) };

    private static SlabButton Way(string name, Words text, string glyph) =>
        new(name, text) { Height = 104, Hue = Palette.Teal, FontSize = 40, Icon = Icons.Glyph(glyph) };

    private static Pressable Link(string name, Words text) => new(name)
    {
        Size = new(320, 64),
        Children = [new Label(text, Fonts.Dark(36) with { Color = Palette.Blue.Base })],
    };

    /// <summary>
    /// Builds one row of the window: a sand plate, the glyph on a small plate that fades from the
    /// light to the base of the hue, then the caption and its control.
    /// </summary>
    private static Row Strip(string glyph, Hue hue, Label caption, Node control) => new()
    {
        Height = 148,
        Padding = Edges.Of(22, 0),
        Spacing = 20,
        Children =
        [
            new Image(new Plate(Palette.Sand, 34)) { Floats = true },
            new Image(new Plate(hue.Light) { Fade = hue.Base, RimWidth = 5 })
            {
                Size = new(88),
                Children = [new Image(Icons.Glyph(glyph)) { Size = new(52) }],
            },
            caption,
            control,
        ],
    };

    /// <summary>A slider with its percentage.</summary>
    public sealed class Volume : Row
    {
        private readonly Label percent = new(Fonts.Dark(38) with { Align = Align.Right }) { Size = new(104, 60) };
        private readonly BallSlider slider;

        public Volume(string name)
        {
            percent.Name = $"{name} percent";
            // Inside the lambda, Changed is the one of this Volume, not the slider's. The argument
            // does two jobs: it sets Value, which refreshes the percentage, and passes the number
            // on. C# skips the argument when Changed is null, so the percentage follows the ball
            // only once a handler is set.
            slider = new BallSlider(name) { Changed = value => Changed?.Invoke(Value = value) };
            AddRange([slider, percent]);
        }

        public Action<float>? Changed { get; set; }

        public float Value
        {
            // The value runs from 0 to 1: 0.756 shows as 76%. MathF.Round takes an exact half to
            // the even number, so 0.125 shows as 12%.
            set => (slider.Value, percent.Text) = (value, $"{MathF.Round(value * 100)}%");
        }
    }
}
