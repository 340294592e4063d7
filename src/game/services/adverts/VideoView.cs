/*
 * Plays a pretend video made of two posters, a countdown and a filling bar. The constructor picks
 * two adverts by shuffling a copy of the full list and starts Play once the node is shown. Play
 * cuts from the first poster to the second halfway, marks the clip as watched at the end of the
 * countdown, shows a closing curtain and then calls close. RewardedVideo reads IsWatched when the
 * screen closes, to choose between reward and failure.
 */
using System.Globalization;

namespace Wicketfold.Game.Services;

/// <summary>The five-second clip: two of the game's modes, under a bar that fills towards the reward.</summary>
internal sealed class VideoView : Node
{
    /// <summary>
    /// Sets the countdown, the bar and the cut together, so they stay in step when it changes.
    /// </summary>
    private const int Seconds = 5;
    private const float CurtainSeconds = 0.9f;

    private readonly Node picture = new();
    private readonly Image bar = new(new Plate(Palette.Gold.Light) { Fade = Palette.Gold.Base })
    {
        Margin = 9,
        FillAmount = 0,
    };

    private readonly Label countdown = new(Fonts.Outlined(44));

    public VideoView(Random cosmetic, SoundController sound, Action close)
    {
        Name = "video";
        var clock = new Image(new Plate(Palette.Indigo.Light) { Fade = Palette.Indigo.Base, RimWidth = 5 })
        {
            Anchor = Engine.Anchor.Left,
            Size = new(84),
            X = -50,
            Children = [countdown],
        };
        var prize = new Image(new Art("icon-gift")) { Anchor = Engine.Anchor.Right, Size = new(110), X = 56 }.Rocks(8);
        var track = new Image(new Well())
        {
            Anchor = Engine.Anchor.Top,
            Size = new(540, 52),
            Y = 62,
            Children = [bar, clock, prize],
        };
        AddRange([picture, track, Advert.Tag(Engine.Anchor.TopLeft, new(32, 66)), InterstitialView.Close(close)]);

        // The shuffle works on a new array, so the order of Advert.All is untouched; Play needs at
        // least two entries.
        Advert[] adverts = [.. Advert.All];
        cosmetic.Shuffle(adverts);
        this.OnShown(() => this.Start(Play(adverts[0], adverts[1], sound, close)));
    }

    /// <summary>From here on the reward is earned, however the clip is closed.</summary>
    public bool IsWatched { get; private set; }

    private IEnumerator<Wait> Play(Advert first, Advert second, SoundController sound, Action close)
    {
        Cut(first, UmpireSignal.Four, SoundEffectNames.FOUR);
        // Dividing by 2f gives 2.5 seconds; whole-number division would cut at 2.
        this.After(Wait.Realtime(Seconds / 2f), () => Cut(second, UmpireSignal.Six, SoundEffectNames.SIX));
        bar.FillTo(1, Seconds).Ease(Ease.Linear).Realtime();
        // Shows 5, 4, 3, 2, 1 for a second each, and never 0.
        for (var left = Seconds; left > 0; left--)
        {
            countdown.Text = left.ToString(CultureInfo.InvariantCulture);
            countdown.Punch();
            yield return Wait.Realtime(1);
        }

        // Set before the curtain, so a player who closes during its 0.9 seconds is still paid.
        IsWatched = true;
        countdown.Parent!.Add(new Image(Sign.Tick) { Size = new(36) }).Punch();
        countdown.Active = false;
        picture.Add(Curtain());
        yield return Wait.Realtime(CurtainSeconds);
        close();

        void Cut(Advert advert, UmpireSignal signal, SoundEffectNames effect)
        {
            picture.Clear();
            picture.Add(new Poster(advert, signal));
            sound.PlayInGameSound(effect);
        }
    }

    private static Node Curtain()
    {
        var prize = new Node
        {
            Children =
            [
                Scenery.Rays(1000),
                new Image(Icons.Chest) { Size = new(480), Y = -40 },
                new Label(Txt.VideoWatched, Fonts.Golden(84)) { Y = 300 },
            ],
        };
        prize.PopIn(from: 0.5f);
        var sky = new Plate(Palette.Indigo.Light, 0) { Fade = Palette.Indigo.Lip };
        return new Node { Children = [new Image(sky) { CoversWindow = true }, prize, Scenery.Sparkles(14)] };
    }
}
