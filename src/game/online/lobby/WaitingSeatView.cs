/*
 * Draws one seat and switches it between a seated player and an empty place. ShowPlayer and
 * ShowEmpty set the same pictures, texts, alphas and active flags, so they can follow each other
 * in any order; a property set in just one would linger in the other state. Both use ShowPhoto to
 * choose between portrait and drawn figure.
 */
namespace Wicketfold.Game.Online;

/// <summary>One seat of the waiting room: a player, or the search for one.</summary>
public sealed class WaitingSeatView : Node
{
    private readonly Image aura = new(new Aura(Palette.Gold.Light, 36));
    private readonly Image slab = new();
    private readonly Image figure = new() { Size = new(130, 156), Y = -16 };
    private readonly Avatar photo = new(130);
    private readonly Label name = new(Fonts.Outlined(52) with { Align = Align.Left }) { Width = Fill };
    private readonly Label you = new(Txt.SeatYou, Fonts.Golden(42));
    private readonly Image ball = new Image(Icons.Ball) { Size = new(76) }.Turns(1.4f);
    /// <summary>
    /// The name shown last, or null while the seat is empty.
    /// </summary>
    private string? shown;

    public WaitingSeatView(int seat)
    {
        Height = 148;
        Invite = new SlabButton($"invite {seat}", Txt.InviteFriends)
        {
            Size = new(270, 92),
            Hue = Palette.Teal,
            Icon = Icons.Glyph("user-plus"),
        };
        var row = new Row
        {
            Size = new(Fill),
            Spacing = 28,
            Padding = new(32, 0, 32, 8),
            Children = [figure, photo, name, you, ball, Invite],
        };
        AddRange([aura, slab, row]);
    }

    public SlabButton Invite { get; }

    public void ShowPlayer(CvPlayers player, Hue hue)
    {
        var (userName, isLocal) = (player.userName, player.isMyDetails);
        ShowPhoto(player.profileImage);
        (slab.Picture, figure.Picture, figure.Alpha) = (new Slab(hue, 36), Icons.Batsman(hue), 1);
        (name.Text, name.Alpha) = (userName, 1);
        (aura.Active, you.Active, ball.Active, Invite.Active) = (isLocal, isLocal, false, false);
        // Repeated calls for the same name refresh the seat without replaying the entrance. After
        // ShowEmpty the stored name is null, so even the same player pops in again.
        if (shown != userName)
        {
            figure.PopIn(from: 0.3f);
        }

        shown = userName;
    }

    /// <summary>
    /// An empty seat shows either the invite button or the turning ball, never both, and its text
    /// follows the same choice.
    /// </summary>
    public void ShowEmpty(bool canInvite)
    {
        ShowPhoto(null);
        (slab.Picture, figure.Picture, figure.Alpha) = (new Well(36), new Art("batsman") { Ink = Color.White }, 0.2f);
        (name.Text, name.Alpha) = (canInvite ? Txt.SeatOpen : Txt.SeatSearching, 0.6f);
        (aura.Active, you.Active, ball.Active, Invite.Active) = (false, false, !canInvite, canInvite);
        shown = null;
    }

    /// <summary>
    /// Exactly one of photo and figure is active. Without a picture the portrait still gets a
    /// stand-by image, but the figure is what shows.
    /// </summary>
    private void ShowPhoto(Picture? picture) =>
        (photo.Portrait, photo.Active, figure.Active) = (picture ?? Avatar.Male, picture is not null, picture is null);
}
