using System.Globalization;
using NWaves.Utils;

namespace Wicketfold.Tools;

/// <summary>Plays written music on a grid of steps; swing delays every second step by a part of one.</summary>
internal sealed class Score(double step, double swing = 0)
{
    /// <summary>
    /// Plays notes such as "D5 F#5:2 .:1 D4+A4:4": the length in steps follows a colon, a dot rests and a plus joins
    /// the notes of a chord.
    /// </summary>
    public Signal Play(Instrument instrument, string notes)
    {
        var layers = new List<Layer>();
        var position = 0;
        foreach (var note in notes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = note.Split(':');
            var steps = parts.Length > 1 ? int.Parse(parts[1], CultureInfo.InvariantCulture) : 1;
            var start = TimeOf(position);
            var seconds = TimeOf(position + steps) - start;
            var accent = position % 2 == 0 ? 1 : 0.82;
            foreach (var name in parts[0].Split('+').Where(name => name != "."))
            {
                layers.Add(instrument(PitchOf(name), seconds).At(start, accent));
            }

            position += steps;
        }

        return Signal.Mix(layers);
    }

    /// <summary>Strikes a drum once for each "X" (hard) and "x" (soft) of a pattern with a letter a step.</summary>
    public Signal Beat(Func<Signal> drum, string pattern) => Signal.Mix(pattern.Index()
        .Where(stroke => stroke.Item != '.')
        .Select(stroke => drum().At(TimeOf(stroke.Index), stroke.Item == 'X' ? 1 : 0.5)));

    private static double PitchOf(string note) => Scale.NoteToFreq(note[..^1], note[^1] - '0');

    private double TimeOf(int position) => (position + position % 2 * swing) * step;
}
