using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Wicketfold.Desktop;

/// <summary>Keeps a texture for each picture and size in use, and lets go of those that are not.</summary>
internal sealed class SpriteCache(Rasteriser rasteriser) : IDisposable
{
    private const double KeepSeconds = 120;
    private const double SweepSeconds = 0.5;
    private const int UploadShareOfSecond = 2000;

    /// <summary>A size that is being animated leaves a trail of sprites that nobody will ask for again.</summary>
    private const int SizesKept = 12;

    private readonly Dictionary<Picture, List<Sprite>> sprites = [];
    private readonly List<Sprite> requested = [];
    private readonly List<Sprite> idle = [];
    private readonly RasterWorkers workers = new(rasteriser);
    private double now;
    private double lastFrame;
    private double swept;

    /// <summary>What the textures weigh.</summary>
    public long Bytes => sprites.Values.Sum(sizes => sizes.Sum(sprite => sprite.Bytes));

    /// <summary>How many sprites this frame was the first to ask for.</summary>
    public int NewCount => requested.Count;

    /// <summary>How many sprites that the last frame did not show this one asked for again.</summary>
    public int ReturnedCount { get; private set; }

    /// <summary>The sprite of a picture. A new one is not ready before <see cref="Settle"/>, if then.</summary>
    public Sprite Get(Picture picture, Vector2 size, float scale)
    {
        var sizes = CollectionsMarshal.GetValueRefOrAddDefault(sprites, picture, out _) ??= [];
        foreach (var known in sizes)
        {
            if (known.Size == size && known.Scale == scale)
            {
                ReturnedCount += known.LastUsed < lastFrame ? 1 : 0;
                known.LastUsed = now;
                return known;
            }
        }

        var sprite = new Sprite(picture, size, scale) { LastUsed = now };
        sizes.Add(sprite);
        requested.Add(sprite);
        workers.Request(sprite);
        return sprite;
    }

    /// <summary>The same picture in about the same proportions, to show while a sprite is not ready.</summary>
    public Sprite? StandIn(Sprite missing)
    {
        var sizes = sprites[missing.Picture];
        for (var i = sizes.Count - 1; i >= 0; i--)
        {
            var stretch = missing.Size / sizes[i].Size;
            if (sizes[i].IsReady && stretch.X / stretch.Y is > 0.75f and < 1.33f)
            {
                sizes[i].LastUsed = now;
                return sizes[i];
            }
        }

        return null;
    }

    /// <summary>Takes a sprite that this frame has not asked for, to show it a little longer.</summary>
    public bool TryKeep(Sprite sprite)
    {
        var isSpare = sprite.LastUsed < now;
        sprite.LastUsed = now;
        return isSpare;
    }

    /// <summary>Uploads what is finished, and waits until a timestamp for what this frame first asked for.</summary>
    public void Settle(long deadline)
    {
        // Even a frame that is already late uploads something, or on a slow machine nothing would ever show.
        var uploadsEnd = Math.Max(deadline, Stopwatch.GetTimestamp() + Stopwatch.Frequency / UploadShareOfSecond);
        while (workers.TakeFinished(requested.Count > 0 ? TimeUntil(deadline) : TimeSpan.Zero) is { } sprite)
        {
            sprite.Upload();
            requested.Remove(sprite);
            if (Stopwatch.GetTimestamp() > uploadsEnd)
            {
                break;
            }
        }

        requested.Clear();

        static TimeSpan TimeUntil(long end) => Stopwatch.GetElapsedTime(Math.Min(Stopwatch.GetTimestamp(), end), end);
    }

    /// <summary>Starts a frame, now and then dropping what is long unused or does not fit the budget.</summary>
    public void Advance(double time, long budgetBytes)
    {
        if (time - swept > SweepSeconds)
        {
            swept = time;
            Sweep(budgetBytes);
        }

        (lastFrame, now, ReturnedCount) = (now, time, 0);
    }

    public void Dispose()
    {
        foreach (var sprite in sprites.Values.SelectMany(sizes => sizes))
        {
            sprite.Unload();
        }

        workers.Dispose();
    }

    private void Sweep(long budgetBytes)
    {
        var bytes = 0L;
        foreach (var sizes in sprites.Values)
        {
            foreach (var sprite in sizes)
            {
                bytes += sprite.Bytes;
                if (sprite.LastUsed < now)
                {
                    idle.Add(sprite);
                }
            }
        }

        idle.Sort(static (a, b) => a.LastUsed.CompareTo(b.LastUsed));
        foreach (var sprite in idle)
        {
            var sizes = sprites[sprite.Picture];
            if (bytes > budgetBytes || now - sprite.LastUsed > KeepSeconds || sizes.Count > SizesKept)
            {
                bytes -= sprite.Bytes;
                sprite.Unload();
                sizes.Remove(sprite);
                if (sizes.Count == 0)
                {
                    sprites.Remove(sprite.Picture);
                }
            }
        }

        idle.Clear();
    }
}
