using Raylib_cs;

namespace Wicketfold.Desktop;

/// <summary>Hands the mouse and the keyboard to a stage.</summary>
internal sealed class WindowInput
{
    /// <summary>
    /// Raylib samples the buttons once a frame, and so misses a click that begins and ends between two samples, as a
    /// touchpad's does. But any button clears its current gesture; so one that no mouse can make is planted there.
    /// </summary>
    private const Gesture Untouched = Gesture.PinchIn;
    private const uint SetGestureEvent = 17;

    private readonly (KeyboardKey Pressed, Key Meaning)[] editingKeys =
    [
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Home, Key.Home),
        (KeyboardKey.End, Key.End),
    ];

    /// <summary>
    /// While the pointer rests and the window stays as it was, what lies under it is asked again only so often: the
    /// whole tree is searched for it, and a node that takes the pointer unseen can still come or go.
    /// </summary>
    private const int RestingFramesBetweenSearches = 6;

    private bool planted;
    private bool showsHand;
    private Vector2 pointer;
    private int restingFrames;

    /// <param name="changed">Whether the last frame showed anything that differed from the one before.</param>
    public void Deliver(Input input, Viewport view, bool changed)
    {
        DeliverPointer(input, view, changed);
        DeliverKeys(input);
        if (showsHand != input.IsOverControl)
        {
            showsHand = !showsHand;
            Raylib.SetMouseCursor(showsHand ? MouseCursor.PointingHand : MouseCursor.Default);
        }
    }

    private void DeliverPointer(Input input, Viewport view, bool changed)
    {
        var point = view.ToStage(Raylib.GetMousePosition() * view.Width / Math.Max(1, Raylib.GetScreenWidth()));
        var brief = TakeBriefClick();
        restingFrames = point == pointer && !changed ? restingFrames + 1 : 0;
        pointer = point;
        if (restingFrames % RestingFramesBetweenSearches == 0)
        {
            input.PointerMove(point);
        }

        if (brief || Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            input.PointerDown(point);
        }

        if (brief || Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            input.PointerUp(point);
        }

        if (Raylib.GetMouseWheelMove() is not 0 and var notches)
        {
            input.Wheel(notches);
        }
    }

    private unsafe bool TakeBriefClick()
    {
        var brief = planted && Raylib.GetGestureDetected() != Untouched;
        for (var button = MouseButton.Left; button <= MouseButton.Back; button++)
        {
            brief &= !Raylib.IsMouseButtonDown(button) && !Raylib.IsMouseButtonReleased(button);
        }

        var plant = new AutomationEvent { Type = SetGestureEvent };
        plant.Params[0] = (int)Untouched;
        Raylib.PlayAutomationEvent(plant);
        planted = Raylib.GetGestureDetected() == Untouched;
        return brief;
    }

    private void DeliverKeys(Input input)
    {
        while (Raylib.GetCharPressed() is not 0 and var letter)
        {
            input.Type(char.ConvertFromUtf32(letter));
        }

        foreach (var (key, meaning) in editingKeys)
        {
            if (Raylib.IsKeyPressedRepeat(key))
            {
                input.KeyPressed(meaning);
            }
        }

        var command = IsCommandDown();
        while ((KeyboardKey)Raylib.GetKeyPressed() is not KeyboardKey.Null and var key)
        {
            command |= key is KeyboardKey.LeftControl or KeyboardKey.RightControl;
            if (key == KeyboardKey.F11)
            {
                Raylib.ToggleBorderlessWindowed();
            }
            else if (Meaning(key, command) is { } meaning)
            {
                input.KeyPressed(meaning);
            }
        }
    }

    private Key? Meaning(KeyboardKey key, bool command) => key switch
    {
        KeyboardKey.Escape => Key.Escape,
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.V when command => Key.Paste,
        _ => editingKeys.Where(known => known.Pressed == key).Select(known => (Key?)known.Meaning).FirstOrDefault(),
    };

    private static bool IsCommandDown() =>
        Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl)
        || Raylib.IsKeyDown(KeyboardKey.LeftSuper) || Raylib.IsKeyDown(KeyboardKey.RightSuper);
}
