/*
 * Draws a row of three slots, followed by an action node that the caller passes in. Show takes the
 * whole list of invited friends each time and hands every slot its friend or null, so no slot has
 * to be emptied separately.
 */
namespace Wicketfold.Game.Online;

/// <summary>The three seats beside the player's own, filled with the first friends invited.</summary>
public sealed class InviteTray : Row
{
    private readonly Slot[] slots = [new(), new(), new()];

    public InviteTray(Node action)
    {
        (Size, Spacing, Padding) = (new(Fill, 236), 8, new(24, 0, 32, 12));
        Add(new Image(Slab.Card(Palette.Indigo) with { Rays = new(0.75f, 0.5f) }) { Floats = true });
        AddRange([.. slots, action]);
    }

    public void Show(List<(string Name, Picture Portrait)> invited)
    {
        foreach (var (index, slot) in slots.Index())
        {
            // With two friends, slots 0 and 1 are filled and slot 2 gets null. A fourth friend has
            // no slot and is not drawn.
            slot.Show(index < invited.Count ? invited[index] : null);
        }
    }

    private sealed class Slot : Column
    {
        private readonly Avatar avatar = new(132) { Active = false };
        private readonly Label name = new(Fonts.Outlined(30)) { Size = new(Fill, 44) };

        public Slot()
        {
            (Width, Margin) = (Fill, new(Top: 14));
            var vacancy = new Image(Icons.Glyph("user-plus")) { Size = new(64), Alpha = 0.45f };
            AddRange([new Image(new Well()) { Size = new(132), Children = [vacancy, avatar] }, name]);
        }

        public void Show((string Name, Picture Portrait)? friend)
        {
            // Active still tells how the last call left the slot, so this test must come before
            // the assignment below. The avatar pops in when an empty slot is filled, not when one
            // friend replaces another.
            if (friend is not null && !avatar.Active)
            {
                avatar.PopIn(from: 0.3f);
            }

            (avatar.Active, avatar.Portrait) = (friend is not null, friend?.Portrait ?? Avatar.Male);
            name.Text = friend?.Name;
        }
    }
}
