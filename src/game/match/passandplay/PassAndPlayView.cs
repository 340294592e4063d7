/*
 * Lays the overs picker and the start button in a dialog over a veil; the panel that owns the view
 * attaches the clicks.
 */
namespace Wicketfold.Game.Match;

/// <summary>The match length and a start button.</summary>
public sealed class PassAndPlayView : Node
{
    public PassAndPlayView(OversPicker overs)
    {
        Overs = overs;
        // StartButton already exists here, as property initialisers run before the constructor
        // body.
        Dialog = new ModeDialog(Txt.ModePassAndPlay, "mode-pass-and-play", Palette.Teal, Txt.PassAndPlayPitch)
        {
            Children = [overs.View, StartButton],
        };
        AddRange([Scenery.Veil(), Dialog]);
    }

    public OversPicker Overs { get; }
    public Dialog Dialog { get; }
    public SlabButton StartButton { get; } = ModeDialog.MainAction("start", Txt.StartMatch);
}
