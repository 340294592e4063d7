/*
 * Works a TestGame by random taps, drags and wheel turns, and keeps a count of taps for each
 * control that steers the next choice.
 */
namespace Wicketfold.Tools;

/// <summary>Works the pointer, favouring controls little used so far, so that every screen gets its turn.</summary>
internal sealed class Fingers(TestGame game, Random chance)
{
    private readonly Dictionary<string, int> uses = [];

    private Input Input => game.App.Stage.Input;

    public Vector2 Anywhere() => new Vector2(chance.NextSingle(), chance.NextSingle()) * Stage.Canvas.Size;

    public string TapSomething()
    {
        // A control covered at its centre by another is passed over, as the hit test would find
        // the other. The lowest score wins: a control tapped 9 times draws between 0 and 10, one
        // never tapped between 0 and 1.
        var choice = game.App.Stage.OnScreen().OfType<Control>()
            .Where(control => control is { Interactable: true } and not ScrollView)
            .Where(control => Input.HitTest(control.StageBounds.Center) == control)
            .MinBy(control => (1 + uses.GetValueOrDefault(KeyOf(control))) * chance.NextDouble());
        if (choice is null)
        {
            return "nothing to tap";
        }

        var key = KeyOf(choice);
        uses[key] = uses.GetValueOrDefault(key) + 1;
        game.TapAt(choice.StageBounds.Center);
        return key;
    }

    public void Drag()
    {
        var (from, to) = (Anywhere(), Anywhere());
        Input.PointerDown(from);
        for (var step = 1; step <= 4; step++)
        {
            Input.PointerMove(Vector2.Lerp(from, to, step / 4f));
            game.Step();
        }

        Input.PointerUp(to);
        // The upper bound is left out, so the wheel turns by -2 to 2.
        Input.Wheel(chance.Next(-2, 3));
    }

    /// <summary>
    /// Controls of one name in panels of one type share a count.
    /// </summary>
    private static string KeyOf(Control control) => $"{control.Ancestor<Panel>()?.type}/{control.Name}";
}
