namespace Wicketfold.Harness;

/// <summary>A sound device that notes what it is asked to play.</summary>
public sealed class RecordingAudio : IAudio
{
    private readonly List<Source> sources = [];

    public List<string> Played { get; } = [];

    /// <summary>The source that was last given a clip and not stopped since.</summary>
    public IAudioSource? Playing(string clip) => sources.Find(source => source.Clip == clip);

    public IAudioSource CreateSource()
    {
        sources.Add(new Source(Played));
        return sources[^1];
    }

    private sealed class Source(List<string> played) : IAudioSource
    {
        public string? Clip { get; private set; }
        public float Volume { get; set; }

        public void Play(string clip, bool loop) => played.Add(Clip = clip);

        public void Stop() => Clip = null;
    }
}
