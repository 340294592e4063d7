namespace Wicketfold.Game.Services;

/// <summary>One of the game's adverts for its own modes.</summary>
/// <param name="Umpire">Who presents it.</param>
internal sealed record Advert(Art Picture, Hue Hue, Txt Headline, Txt Pitch, int Umpire)
{
    public static readonly IReadOnlyList<Advert> All =
    [
        new(new("mode-online"), Palette.Blue, Txt.AdOnline, Txt.AdOnlinePitch, 1),
        new(new("mode-friends"), Palette.Pink, Txt.AdFriends, Txt.AdFriendsPitch, 2),
        new(new("mode-leagues"), Palette.Purple, Txt.AdLeagues, Txt.AdLeaguesPitch, 3),
        new(new("mode-world-cup"), Palette.Orange, Txt.AdWorldCup, Txt.AdWorldCupPitch, 4),
        new(new("mode-pass-and-play"), Palette.Green, Txt.AdPassAndPlay, Txt.AdPassAndPlayPitch, 5),
    ];

    /// <summary>The small print that tells an advert from the game.</summary>
    public static Node Tag(Vector2 anchor, Vector2 position) => new Row
    {
        Height = 46,
        Padding = Edges.Of(18, 0),
        Anchor = anchor,
        Position = position,
        Children = [new Image(new Well()) { Floats = true }, new Label(Txt.AdTag, Fonts.Light(30))],
    };
}
