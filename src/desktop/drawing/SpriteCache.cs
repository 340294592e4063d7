using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Wicketfold.Desktop;

/// <summary>Keeps a texture for each picture and size in use, and lets go of those that are not.</summary>
internal sealed class SpriteCache(Rasteriser rasteriser) : IDisposable
{
    private const double KeepSeconds = 120;
    private const double SweepSeconds = 0.5;

    /// <summary>A size that is being animated leaves a trail of sprites that nobody will ask for again.</summary>
    private const int SizesKept = 12;

    private readonly Dictionary<Picture, List<Sprite>> sprites = [];
    private readonly List<Sprite> requested = [];
    private readonly List<Sprite> idle = [];
    private readonly RasterWorkers workers = new(rasteriser);
    private double now;
    private double swept;

    /// <summary>The sprite of a picture. A new one is not ready before <see cref="Settle"/>, if then.</summary>
    public Sprite Get(Picture picture, Vector2 size, float scale)
    {
        var sizes = CollectionsMarshal.GetValueRefOrAddDefault(sprites, picture, out _) ??= [];
        foreach (var known in sizes)
        {
            if (known.Size == size && known.Scale == scale)
            {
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

    /// <summary>Uploads what is finished, and waits a while for what this frame was the first to ask for.</summary>
    public void Settle(long deadline)
    {
        // Even a frame that is already late uploads a little, or on a slow machine nothing would ever show.
        deadline = Math.Max(deadline, Stopwatch.GetTimestamp() + Stopwatch.Frequency / 250);
        while (Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), deadline) is { Ticks: > 0 } left
            && workers.TakeFinished(requested.Count > 0 ? left : TimeSpan.Zero) is { } sprite)
        {
            sprite.Upload();
            requested.Remove(sprite);
        }

        requested.Clear();
    }

    /// <summary>Starts a frame, now and then dropping what is long unused or does not fit the budget.</summary>
    public void Advance(double time, long budgetBytes)
    {
        if (time - swept > SweepSeconds)
        {
            swept = time;
            Sweep(budgetBytes);
        }

        now = time;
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
