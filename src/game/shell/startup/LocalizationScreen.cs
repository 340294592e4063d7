/*
 * Offers English and Hindi, each as a portrait card with a choice button below it. Card and button
 * share one local function, which marks the language in the toggle group and then reports it
 * through Chosen. The screen neither loads texts nor closes itself: SplashScreenPage sets Chosen
 * and the action of Ok.
 */
namespace Wicketfold.Game.Shell;

/// <summary>Two players who say hello, each in a language to choose.</summary>
public sealed class LocalizationScreen : Node
{
    private readonly ToggleGroup group = new();

    public LocalizationScreen()
    {
        var choices = new Row
        {
            Spacing = 28,
            Children =
            [
                Greeter(LanguageName.ENGLISH, "Hello!", Avatar.Male, Palette.Blue),
                Greeter(LanguageName.HINDI, "नमस्ते!", Avatar.Female, Palette.Orange),
            ],
        };
        AddRange(
        [
            new Image(Icons.Logo) { Size = new(600, 450), Anchor = Engine.Anchor.Top, Y = 80 },
            new Dialog(Txt.ChooseLanguage)
            {
                Y = 180,
                Children = [choices, new Label(Txt.ChangeLater, Fonts.Note), Ok],
            },
        ]);
    }

    public SlabButton Ok { get; } = new("ok", Txt.Ok) { Width = 460 };
    public Action<LanguageName>? Chosen { get; set; }

    public LanguageName Selected
    {
        // Moves the mark in the group and does not itself call Chosen, so the owner can set the
        // present language before the screen is shown.
        set => group.Selected = (int)value;
    }

    /// <summary>A language's name is never translated, so that its speakers can find it.</summary>
    public static string NativeName(LanguageName language) => language == LanguageName.HINDI ? "हिन्दी" : "English";

    private Column Greeter(LanguageName language, string greeting, Picture portrait, Hue hue)
    {
        var bubble = new Image(new Art("menu/speech"))
        {
            Size = new(270, 152),
            Anchor = Engine.Anchor.Top,
            Y = 24,
            Children = [new Label(greeting, Fonts.Dark(56)) { Y = -12 }],
        };
        // Choose is a local function declared below the return, which C# allows. The names use the
        // number of the language, so they do not change with its wording.
        var card = new Pressable($"greeter {language:D}", Choose)
        {
            Height = 430,
            Children = [new Image(Slab.Card(hue)), new Avatar(220) { Portrait = portrait, Y = 76 }, bubble.Bobs(6)],
        };
        var choice = new Choice(language.ToString("D"), NativeName(language)) { Group = group, Clicked = Choose };
        return new Column { Spacing = 24, Children = [card, choice] };

        // The assignment is the argument, so the mark moves before the handler runs, and the
        // handler gets the same language. While Chosen is null the argument is not evaluated and
        // the mark stays where it is.
        void Choose() => Chosen?.Invoke(Selected = language);
    }
}
