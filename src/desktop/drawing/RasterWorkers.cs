/*
 * Request sorts sprites into two queues, and background threads started by the constructor take
 * them out, rasterise them and put them in one shared finished queue. TakeFinished hands them back
 * one at a time, in the order they were finished and not the order of the requests.
 */
using System.Collections.Concurrent;

namespace Wicketfold.Desktop;

/// <summary>Rasterises sprites off the main thread. Text has its own lane, so slow art never delays it.</summary>
internal sealed class RasterWorkers : IDisposable
{
    private readonly BlockingCollection<Sprite> texts = [];
    private readonly BlockingCollection<Sprite> others = [];
    private readonly BlockingCollection<Sprite> finished = [];
    private readonly Rasteriser rasteriser;
    private readonly Thread[] threads;

    public RasterWorkers(Rasteriser rasteriser)
    {
        this.rasteriser = rasteriser;
        // Art gets two threads fewer than there are processors, but at least 2 and at most 4: 8
        // processors give 4, and 2 still give 2.
        var painters = Math.Clamp(Environment.ProcessorCount - 2, 2, 4);
        threads = [Start(texts), Start(texts), .. Enumerable.Range(0, painters).Select(_ => Start(others))];
    }

    public void Request(Sprite sprite) => (sprite.Picture is TextPicture ? texts : others).Add(sprite);

    public Sprite? TakeFinished(TimeSpan patience) => finished.TryTake(out var sprite, patience) ? sprite : null;

    public void Dispose()
    {
        texts.CompleteAdding();
        others.CompleteAdding();
        // The threads end only once their queues are empty, so this waits for the sprites still
        // queued, save the abandoned ones.
        Array.ForEach(threads, thread => thread.Join());
    }

    private Thread Start(BlockingCollection<Sprite> lane)
    {
        var thread = new Thread(() => Work(lane)) { IsBackground = true, Name = "Rasteriser" };
        thread.Start();
        return thread;
    }

    private void Work(BlockingCollection<Sprite> lane)
    {
        foreach (var sprite in lane.GetConsumingEnumerable().Where(sprite => !sprite.IsAbandoned))
        {
            sprite.Raster = rasteriser.Rasterise(sprite.Picture, sprite.Size, sprite.Scale);
            finished.Add(sprite);
        }
    }
}
