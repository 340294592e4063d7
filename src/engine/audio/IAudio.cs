namespace Wicketfold.Engine;

/// <summary>The sound device.</summary>
public interface IAudio
{
    IAudioSource CreateSource();
}

/// <summary>Plays one clip at a time.</summary>
public interface IAudioSource
{
    float Volume { get; set; }

    /// <summary>Starts a clip, named by its file under assets/sounds without ".wav", in place of the last.</summary>
    void Play(string clip, bool loop);

    void Stop();
}
