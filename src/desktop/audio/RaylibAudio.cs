/*
 * Plays clips through raylib on one background thread. A source's Play and Stop only queue an
 * order; the thread runs orders in turn and, after each wait, sustains the sources in the sounding
 * list, feeding streams and dropping what has ended. The clip cache, that list and each source's
 * voice and stream are touched on that thread alone, so they need no lock, and new work on them
 * must go through Order.
 */
using System.Collections.Concurrent;
using Raylib_cs;

namespace Wicketfold.Desktop;

/// <summary>
/// The sound device, worked by a thread of its own: opening it and loading clips never stall a frame, and a slow
/// frame never starves the music. With no device it stays silent.
/// </summary>
public sealed class RaylibAudio : IAudio, IDisposable
{
    private const int RefillMilliseconds = 15;
    private const int StreamFrames = 8192;

    private readonly BlockingCollection<Action> orders = [];
    private readonly Dictionary<string, Sound> clips = [];
    private readonly List<Source> sounding = [];
    private readonly Thread thread;

    public RaylibAudio()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        thread = new Thread(Work) { IsBackground = true, Name = "Audio" };
        thread.Start();
    }

    public IAudioSource CreateSource() => new Source(this);

    public void Dispose()
    {
        orders.CompleteAdding();
        thread.Join();
    }

    private void Order(Action order)
    {
        if (!orders.IsAddingCompleted)
        {
            orders.Add(order);
        }
    }

    private void Work()
    {
        Alsa.Hush();
        Raylib.InitAudioDevice();
        Raylib.SetAudioStreamBufferSizeDefault(StreamFrames);
        bool hasDevice = Raylib.IsAudioDeviceReady();
        // This turns true only once adding is complete and the queue is empty, so orders queued
        // before Dispose still run.
        while (!orders.IsCompleted)
        {
            // With nothing sounding, the thread sleeps until an order or CompleteAdding wakes it.
            // Without a device, orders are taken but dropped, so the queue does not grow.
            if (orders.TryTake(out var order, sounding.Count > 0 ? RefillMilliseconds : Timeout.Infinite) && hasDevice)
            {
                order();
            }

            sounding.RemoveAll(static source => !source.Sustain());
        }

        if (hasDevice)
        {
            sounding.ForEach(source => source.Release());
            Raylib.CloseAudioDevice();
        }
    }

    /// <summary>
    /// A failed load is cached too, so a bad file is read once and fails the check in Start from
    /// then on.
    /// </summary>
    private Sound Load(string file) =>
        clips.TryGetValue(file, out var clip) ? clip : clips[file] = Raylib.LoadSound(file);

    /// <summary>Only a stream can loop without a gap; other clips are played from memory.</summary>
    private sealed class Source(RaylibAudio device) : IAudioSource
    {
        private Sound? voice;
        private Music? stream;

        public float Volume { get; set; } = 1;

        public void Play(string clip, bool loop) =>
            device.Order(() => Start(AssetFiles.PathOf($"sounds/{clip}.wav"), loop));

        public void Stop() => device.Order(Release);

        /// <summary>Follows the volume, feeds the stream, and tells whether anything still sounds.</summary>
        public bool Sustain()
        {
            if (stream is { } music)
            {
                Raylib.SetMusicVolume(music, Volume);
                Raylib.UpdateMusicStream(music);
                return true;
            }

            if (voice is { } sound && Raylib.IsSoundPlaying(sound))
            {
                Raylib.SetSoundVolume(sound, Volume);
                return true;
            }

            Release();
            return false;
        }

        public void Release()
        {
            if (voice is { } sound)
            {
                Raylib.UnloadSoundAlias(sound);
            }

            if (stream is { } music)
            {
                Raylib.UnloadMusicStream(music);
            }

            (voice, stream) = (null, null);
        }

        private void Start(string file, bool loop)
        {
            Release();
            // A loop whose stream cannot be opened falls through to the clip in memory and plays
            // once.
            if (loop && Raylib.LoadMusicStream(file) is var music && Raylib.IsMusicValid(music))
            {
                stream = music;
                Raylib.SetMusicVolume(music, Volume);
                Raylib.PlayMusicStream(music);
            }
            else if (device.Load(file) is var clip && Raylib.IsSoundValid(clip))
            {
                // An alias shares the cached samples but plays on its own, so two sources can
                // sound one clip at once and unloading it leaves the cache intact.
                voice = Raylib.LoadSoundAlias(clip);
                Raylib.SetSoundVolume(voice.Value, Volume);
                Raylib.PlaySound(voice.Value);
            }

            // A source restarted while sounding is already listed. One that loaded nothing joins
            // too, and the next Sustain drops it.
            if (!device.sounding.Contains(this))
            {
                device.sounding.Add(this);
            }
        }
    }
}
