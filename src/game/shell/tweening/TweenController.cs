/*
 * Starts timed animations on nodes and lists them so that killAll can stop them together. An
 * animation method turns its arguments into values and steps, and reaches Play directly or by way
 * of Through or Fade. Play builds the sequence with its delay, loops and final visibility and
 * lists it; the caller then appends the steps to what it returns. barFillerValue stands apart: it
 * is an iterator that its caller must advance, and killAll does not reach it.
 */
namespace Wicketfold.Game.Shell;

/// <summary>Ready-made animations that wait, set a value and tween it, and can all be stopped at once.</summary>
public sealed class TweenController
{
    private readonly List<Sequence> clearSequence = [];

    public void DOscale(Node obj, Pattern how, float initial = 0, float final = 1) =>
        Through(obj, how, Ease.InFlash, value => obj.Scale = new(value), initial, final);

    /// <summary>
    /// The scale is read anew at each step and only X is replaced, so a DOscaleY running at the
    /// same time keeps its own axis.
    /// </summary>
    public void DOscaleX(Node obj, Pattern how, float initial = 0, float final = 1) =>
        Through(obj, how, Ease.InOutBack, value => obj.Scale = obj.Scale with { X = value }, initial, final);

    public void DOscaleY(Node obj, Pattern how, float initial = 0, float final = 1) =>
        Through(obj, how, Ease.InOutBack, value => obj.Scale = obj.Scale with { Y = value }, initial, final);

    /// <summary>
    /// Both targets are built from the scale at the time of the call. The way to mid takes half the
    /// duration and the way to final all of it: 0.2 gives 0.1 + 0.2 = 0.3 after the delay. The
    /// pattern's ease settings are not used.
    /// </summary>
    public void DOscaleXCustom(Node obj, Pattern how, float mid = 0, float final = 1) => Play(obj, how)
        .Then(obj.ScaleTo(obj.Scale with { X = mid }, how.duration / 2))
        .Then(obj.ScaleTo(obj.Scale with { X = final }, how.duration));

    public void DOscaleYCustom(Node obj, Pattern how, float mid = 0, float final = 1) => Play(obj, how)
        .Then(obj.ScaleTo(obj.Scale with { Y = mid }, how.duration / 2))
        .Then(obj.ScaleTo(obj.Scale with { Y = final }, how.duration));

    public void DOsizeDelta(Node obj, Pattern how, Vector2 size) => Play(obj, how).Then(obj
        .Tween(how.duration, () => obj.Size, (from, t) => obj.Size = Vector2.Lerp(from, size, t))
        .Ease(how.Curve(Ease.InOutElastic)));

    public void DoFill(Image image, Pattern how, float start = 0, float end = 0) =>
        Through(image, how, Ease.InOutSine, value => image.FillAmount = value, start, end);

    public void DoFillEase(Image image, Pattern how, float start = 0, float end = 0) =>
        DoFill(image, how with { ease = true, easeType = Ease.OutBack }, start, end);

    public void DocolorImg(Node obj, Pattern how, Color start, Color end) =>
        Through(obj, how, Ease.InOutFlash, t => obj.Tint = Color.Lerp(start, end, t), 0, 1);

    public void DocolorText(Label text, Pattern how, Color start, Color end) => DocolorImg(text, how, start, end);

    /// <summary>Fades one way, or with a <paramref name="numbeOfFade"/> of 1 there and back.</summary>
    public void Dofade(Node obj, Pattern how, float initial = 0, float final = 1, int numbeOfFade = 0) =>
        Fade(obj, how, Ease.OutFlash, numbeOfFade, wayBack: how.duration / 2, initial, final);

    /// <summary>
    /// The way back takes the whole duration here, against half in Dofade: with a numbeOfFade of 1
    /// and a duration of 0.4 this runs 0.2 + 0.4 = 0.6, and Dofade 0.2 + 0.2 = 0.4.
    /// </summary>
    public void DofadeRawImage(Image image, Pattern how, float initial = 0, float final = 1, int numbeOfFade = 0) =>
        Fade(image, how, Ease.OutQuad, numbeOfFade, wayBack: how.duration, initial, final);

    public void DofadeOutTofadeIn(Node obj, Pattern how, float initial = 0, float intermediate = 0, float final = 1) =>
        Through(obj, how, Ease.OutFlash, value => obj.Alpha = value, initial, intermediate, final);

    public void DofadeText(
        Label text, Pattern how, float initial = 0, float middle = 0, float final = 1, int numbeOfFade = 0) =>
        Fade(text, how, Ease.InOutElastic, numbeOfFade, wayBack: how.duration, initial, middle, final);

    /// <summary>
    /// Swells just past final, flickers between full and dimmed alpha, and ends at alpha 1 and
    /// scale final. With the default blinkTime, the part after the zoom takes 3 × (0.07 + 0.04) +
    /// 0.07 = 0.4.
    /// </summary>
    public void DOZoominAndBlink(Node obj, Pattern how, float blinkTime = 0.04f, float final = 1, float dim = 0.88f)
    {
        const float Swell = 0.005f, Hold = 0.07f;
        var blink = Play(obj, how).Call(() => obj.Alpha = dim).Then(obj.ScaleTo(final + Swell, how.duration));
        foreach (var (alpha, scale) in new[] { (1, final), (dim, final + Swell), (1, final) })
        {
            blink.Call(() => obj.Alpha = alpha).Wait(Hold).Then(obj.ScaleTo(scale, blinkTime));
        }

        blink.Call(() => obj.Alpha = dim).Wait(Hold).Call(() => obj.Alpha = 1);
    }

    public void DOZoominAndBlinkRaw(Image image, Pattern how, float blinkTime = 0.04f, float final = 1) =>
        DOZoominAndBlink(image, how, blinkTime, final, dim: 0.8f);

    public void DOBlink(Node obj, float blinkTime = 0.04f, float final = 1, float startdelay = 0) =>
        Play(obj, new(startdelay: startdelay))
            .Then(obj.ScaleTo(final, blinkTime))
            .Then(obj.ScaleTo(final + 0.05f, blinkTime))
            .Then(obj.ScaleTo(final, blinkTime));

    public void DoSmoothmoveX(Node obj, Pattern how, float start, float end) =>
        Through(obj, how, Ease.OutSine, value => obj.X = value, start, end);

    public void DoSmoothmoveY(Node obj, Pattern how, float start, float end) =>
        Through(obj, how, Ease.OutSine, value => obj.Y = value, start, end);

    public void DoSmoothmove(Node obj, Pattern how, Vector2 start, Vector2 end) =>
        Through(obj, how, Ease.OutSine, t => obj.Position = Vector2.Lerp(start, end, t), 0, 1);

    /// <summary>Moves between two points of the stage.</summary>
    public void DoSmoothmovePos(Node obj, Pattern how, Vector2 start, Vector2 end) =>
        DoSmoothmove(obj, how with { ease = true }, obj.PositionAt(start), obj.PositionAt(end));

    public void DoRotate(Node obj, Pattern how, float initial, float end, float initialDuration = 0) =>
        Play(obj, how).Then(obj.RotateTo(initial, initialDuration)).Then(obj.RotateTo(end, how.duration));

    public void DoContinousRotate(Node obj, float end, float duration) =>
        Play(obj, new() { setloops = -1 }).Then(obj.RotateTo(end, duration));

    public void DOShakePosition(Node obj, Pattern how, float strength = 1, int vibrate = 10) =>
        Play(obj, how).Then(obj.Shake(how.duration, strength, vibrate));

    /// <summary>Types a text out over another.</summary>
    public void DoText(Label label, Pattern how, string endText, string startText = "") => Through(
        label,
        how,
        Ease.Linear,
        typed => label.Text = endText[..(int)typed] + startText[Math.Min((int)typed, startText.Length)..],
        0,
        endText.Length);

    /// <summary>
    /// No step follows the wait: the particles are switched on by Play's completion handler,
    /// through objenable.
    /// </summary>
    public void DoplayParticle(Particles particle, float startdelay = 0) =>
        Play(particle, new(startdelay: startdelay) { objenable = true });

    public void stopParticle(Particles particle, float startdelay = 0) =>
        Play(particle, new(startdelay: startdelay) { objhide = true });

    /// <summary>A coin that appears, turns as it flies, and shrinks.</summary>
    public void startcoinAnimation(Node obj, Vector2 from, Vector2 to, Pattern fly, Pattern shrink, float endScale = 0)
    {
        (obj.Active, obj.Scale) = (true, Vector2.Zero);
        DOscale(obj, new(0, fly.startdelay));
        DoRotate(obj, new(1, fly.startdelay), 0, 220);
        startBoostAnimation(obj, from, to, fly, shrink, 1, endScale);
    }

    public void startBoostAnimation(
        Node obj, Vector2 from, Vector2 to, Pattern fly, Pattern shrink, float initialScale = 1, float endScale = 1)
    {
        // DoSmoothmovePos turns ease on, so without a curve here the move would take
        // DoSmoothmove's OutSine.
        DoSmoothmovePos(obj, fly with { easeType = fly.easeType ?? Ease.OutFlash }, from, to);
        // Runs beside the move, not after it, as shrink's delay counts from the call. To start on
        // arrival after a flight delay of 0.2 and a duration of 0.5, shrink needs a delay of 0.7.
        DOscale(obj, shrink, initialScale, endScale);
    }

    /// <summary>Counts a label up: in tenths when the way is long, else through every number.</summary>
    public static IEnumerator<Wait> barFillerValue(int v1, int v2, float duration, float delay, Label label)
    {
        (v1, v2) = (Math.Max(0, v1), Math.Max(0, v2));
        // From 0 to 25 the step is 2 every 0.1 seconds; from 3 to 7 with a duration of 2 it is 1
        // every 0.5. Math.Max keeps the divisor above zero when v2 is not above v1.
        var (step, interval) = v2 - v1 > 9 ? ((v2 - v1) / 10, 0.1f) : (1, duration / Math.Max(1, v2 - v1));
        yield return Wait.Seconds(delay);
        // The time left also ends the count: from 0 to 100 with a duration of 0.45 the label shows
        // 0, 10, 20, 30 and 40, then goes straight to 100.
        for (var shown = v1; shown < v2 && duration >= 0; shown += step, duration -= interval)
        {
            label.Text = Amount.Format(shown);
            yield return Wait.Seconds(interval);
        }

        label.Text = Amount.Format(v2);
    }

    public void killAll()
    {
        clearSequence.ForEach(sequence => sequence.Stop());
        clearSequence.Clear();
    }

    /// <summary>
    /// With a numbeOfFade of 1 the fade starts from the node's present alpha, goes to the last
    /// value and ends on the first; a middle value is passed over.
    /// </summary>
    private void Fade(Node obj, Pattern how, Ease curve, int numbeOfFade, float wayBack, params float[] values)
    {
        if (numbeOfFade == 0)
        {
            Through(obj, how, curve, value => obj.Alpha = value, values);
        }
        else if (numbeOfFade == 1)
        {
            Play(obj, how)
                .Then(obj.FadeTo(values[^1], how.duration / 2).Ease(how.Curve(curve)))
                .Then(obj.FadeTo(values[0], wayBack).Ease(how.Curve(curve)));
        }
        else
        {
            // Other counts leave alpha alone, though the delay, the loops and the final showing or
            // hiding still take place.
            Play(obj, how);
        }
    }

    /// <summary>Sets the first value, then tweens through the others, each over the duration.</summary>
    private void Through(Node obj, Pattern how, Ease curve, Action<float> set, params float[] values)
    {
        var sequence = Play(obj, how);
        foreach (var (from, to) in values.Zip(values.Skip(1)))
        {
            // Three values make two tweens, each with the full duration and its own run of the
            // curve, so together they take twice the duration.
            sequence.Then(obj.Tween(how.duration, t => set(float.Lerp(from, to, t))).Ease(how.Curve(curve)));
        }
    }

    private Sequence Play(Node obj, Pattern how)
    {
        var sequence = obj.Sequence().Wait(how.startdelay);
        // An unset setloops is 0 and means one play. On completion objenable wins over objhide,
        // and with neither the node keeps the state it has by then.
        sequence.Loops(how.setloops == 0 ? 1 : how.setloops)
            .OnComplete(() => obj.Active = how.objenable || (obj.Active && !how.objhide));
        if (how.setUpdate)
        {
            sequence.Realtime();
        }

        // Runs before the new sequence is added, which its caller has yet to fill, so this test
        // cannot drop it.
        clearSequence.RemoveAll(earlier => !earlier.IsRunning);
        clearSequence.Add(sequence);
        return sequence;
    }
}
