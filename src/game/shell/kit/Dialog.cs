namespace Wicketfold.Game.Shell;

/// <summary>A teal frame around paper, under a ribbon: as tall as its content, and popping in when shown.</summary>
public class Dialog : Column
{
    private readonly Ribbon ribbon;

    /// <param name="title">With none, there is no ribbon.</param>
    /// <param name="close">With none, there is no close button.</param>
    public Dialog(Words title, Action? close = null)
    {
        Width = 940;
        Spacing = 28;
        BlocksPointer = true;
        ribbon = new Ribbon(title) { Anchor = Engine.Anchor.Top, Y = -58 };
        CloseButton = SlabButton.Close(close);
        (CloseButton.Anchor, CloseButton.Position) = (Engine.Anchor.TopRight, new(24, -28));
        CloseButton.Active = close is not null;
        Title = title;
        Add(new Image(Slab.Panel(Palette.Teal, 60) with { Lip = 18 })
        {
            Floats = true,
            Children =
            [
                new Image(new Plate(Palette.Paper.Light, 42) { Fade = Palette.Paper.Base, RimWidth = 5 })
                {
                    Margin = new(22, 22, 22, 40),
                },
                ribbon,
                CloseButton,
            ],
        });
        this.OnShown(() => this.PopIn());
    }

    public SlabButton CloseButton { get; }

    public Words Title
    {
        set
        {
            (ribbon.Title.Text, ribbon.Active) = (value, !value.IsEmpty);
            Padding = new(62, ribbon.Active ? 136 : 76, 62, 72);
        }
    }
}
