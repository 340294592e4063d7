namespace Wicketfold.Game.Match;

/// <summary>
/// Turns a number that has been drawn into a throw. The die hovers over the middle of its box, and lands there.
/// </summary>
public sealed class DiceScript : Node
{
    /// <summary>Half the die's side, as a share of the box's height.</summary>
    private const float HalfSide = 0.25f;
    private const float TumbleDegreesPerSecond = 450;

    private static readonly Vector3 InitPosition = new(0, 0, -2.3f);
    private static readonly Quaternion InitRotation = Quaternion.CreateFromYawPitchRoll(0.1f, -0.25f, 0.45f)
        * DiceSide.Showing(3);

    private readonly RigidCube body = new() { Position = InitPosition, Rotation = InitRotation };
    private DieSkin skin = DieSkins.OfSeat(0);
    private Routine? roll;

    public DiceScript() => Size = new(300, 300);

    /// <summary>A throw has begun.</summary>
    public event Action? Thrown;

    /// <summary>The die has come to rest showing this value. Raised once for each throw.</summary>
    public event Action<int>? Settled;

    /// <summary>Rolls on while the match is paused.</summary>
    public bool Realtime { get; init; }

    /// <summary>From the start of a throw until the die is put back.</summary>
    public bool rolling { get; private set; }
    public bool hasLanded { get; private set; }

    /// <summary>
    /// Where the die is and how it is turned, in its box. A throw is a function of its number alone, so every device
    /// that hears the number shows the thrower's very flight and nothing of it needs to be sent.
    /// </summary>
    public (Vector3 Position, Quaternion Rotation) Pose => (body.Position, body.Rotation);

    /// <summary>Throws the die so that it shows a number. Ignored while a throw is in the air.</summary>
    public void RollDice(int diceResult)
    {
        if (!rolling || hasLanded)
        {
            var target = DiceSide.Showing(diceResult);
            ResetDicePosition();
            roll = this.Start(DiceRoll(target));
        }
    }

    /// <summary>Puts the die back where throws begin. A throw in the air is dropped and reports nothing.</summary>
    public void ResetDicePosition()
    {
        roll?.Stop();
        (body.Position, body.Rotation) = (InitPosition, InitRotation);
        rolling = hasLanded = false;
    }

    public int GetDiceSideValue() => DiceSide.OnGround(body.Rotation).sideValue;

    /// <summary>Makes it the plain die of a seat colour.</summary>
    public void ChangeDiceMaterial(int color) => skin = DieSkins.OfSeat(color);

    /// <summary>Dresses it in one of the store's skins.</summary>
    public void ChangeDiceMaterialOther(int selection) => skin = DieSkins.At(selection);

    protected override void Draw(ICanvas canvas, in Placement at)
    {
        var bob = rolling ? 0 : 0.12f * (float)Math.Sin(Stage!.Clock.Time * 3);
        DieModel.Draw(canvas, at, skin, at.Size.Y * HalfSide, body.Position + Vector3.UnitZ * bob, body.Rotation);
    }

    private IEnumerator<Wait> DiceRoll(Quaternion target)
    {
        rolling = true;
        Thrown?.Invoke();
        var flight = new SteeredThrow(body, new Vector3(float.DegreesToRadians(TumbleDegreesPerSecond)), target);
        while (!flight.HasLanded)
        {
            yield return Wait.Frame;
            flight.Advance(Realtime ? Stage!.Clock.RealDelta : Stage!.Clock.Delta);
        }

        hasLanded = true;
        Settled?.Invoke(GetDiceSideValue());
    }
}
