namespace Wicketfold.Game.Shell;

/// <summary>Makes anything a button: a card, a crest, a row. It swells and gives under the pointer.</summary>
public class Pressable(string name, Action? clicked = null) : Button(name, clicked)
{
    private float target = 1;

    protected override void OnStateChanged()
    {
        var scale = !Interactable ? 1 : IsPressed ? 0.95f : IsHovered ? 1.025f : 1;
        if (scale != target)
        {
            target = scale;
            this.ScaleTo(scale, IsPressed ? 0.06f : 0.18f).Ease(Ease.OutBack).Realtime().Named("press");
        }
    }
}
