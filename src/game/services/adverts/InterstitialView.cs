/*
 * Lays a full poster under the advert tag and a close button; VideoView calls the same Close
 * builder, so a change to the button shows in both adverts.
 */
namespace Wicketfold.Game.Services;

/// <summary>A poster that can be closed at once.</summary>
internal sealed class InterstitialView : Node
{
    public InterstitialView(Advert advert, Action close) =>
        AddRange([new Poster(advert, UmpireSignal.Six), Advert.Tag(Engine.Anchor.TopLeft, new(32, 66)), Close(close)]);

    public static SlabButton Close(Action close)
    {
        var button = SlabButton.Close(close);
        (button.Name, button.Anchor, button.Position) = ("close advert", Engine.Anchor.TopRight, new(-32, 38));
        return button;
    }
}
