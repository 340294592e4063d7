namespace Wicketfold.Engine;

/// <summary>
/// One throw of a cube that ends in a given orientation: it tumbles in place, is turned, falls, bounces and settles.
/// It moves in fixed steps, so it is the same throw at any frame rate.
/// </summary>
public sealed class SteeredThrow
{
    private const float StepSeconds = 1 / 240f;
    private const int ReleaseStep = 120;
    private const int TurnedStep = ReleaseStep + 24;
    private const int UnfreezeStep = 240;
    private const int StillStepsToSleep = 12;

    /// <summary>However the bounces go, the throw ends.</summary>
    private const int LastStep = 480;

    /// <summary>Radians a second left over from the turn: enough to land on an edge, too little to tip over.</summary>
    private const float Wobble = 2.2f;

    // The spring that draws the cube to its orientation, so that no bounce can change the result.
    private const float Stiffness = 40;
    private const float Damping = 2.5f;

    /// <summary>Friction would hold a twist against the spring, so that is unwound directly.</summary>
    private const float Untwist = 14;

    private readonly RigidCube body;
    private readonly Quaternion target;
    private Quaternion released;
    private double seconds;
    private int step;
    private int stillSteps;

    public SteeredThrow(RigidCube body, Vector3 tumble, Quaternion target)
    {
        (this.body, this.target) = (body, target);
        (body.Velocity, body.Spin, body.Freedom) = (Vector3.Zero, tumble, Vector3.Zero);
    }

    public bool HasLanded { get; private set; }

    public void Advance(float delta)
    {
        seconds += delta;
        while (!HasLanded && step < seconds / StepSeconds)
        {
            Steer(++step);
            body.Step(StepSeconds);
            stillSteps = step > UnfreezeStep && body.IsStill ? stillSteps + 1 : 0;
            if (stillSteps == StillStepsToSleep || step == LastStep)
            {
                (body.Position, body.Rotation, HasLanded) = (body.Position with { Z = -1 }, target, true);
            }
        }
    }

    private void Steer(int at)
    {
        if (at == ReleaseStep)
        {
            (released, body.Spin, body.Freedom) = (body.Rotation, Vector3.Zero, Vector3.UnitZ);
        }
        else if (at is > ReleaseStep and <= TurnedStep)
        {
            body.Rotation = Quaternion.Slerp(released, target, (at - ReleaseStep) / (float)(TurnedStep - ReleaseStep));
            body.Spin = at == TurnedStep ? Overshoot() : Vector3.Zero;
        }
        else if (at > TurnedStep)
        {
            var turn = TurnToTarget(body.Rotation);
            var spin = body.Spin + (turn * Stiffness - body.Spin * Damping) * StepSeconds;
            body.Spin = spin with { Z = turn.Z * Untwist };
            body.Freedom = at < UnfreezeStep ? Vector3.UnitZ : Vector3.One;
        }
    }

    /// <summary>Carries on the way the turn went, so that the cube meets the ground tilted.</summary>
    private Vector3 Overshoot() =>
        Vector3.Normalize((TurnToTarget(released) with { Z = 0 }) + new Vector3(0.01f, 0.01f, 0)) * Wobble;

    /// <summary>The axis of the shortest turn to the target, about as long as its angle.</summary>
    private Vector3 TurnToTarget(Quaternion from)
    {
        var turn = target * Quaternion.Conjugate(from);
        return new Vector3(turn.X, turn.Y, turn.Z) * MathF.CopySign(2, turn.W);
    }
}
