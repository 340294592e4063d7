using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Wicketfold.Desktop;

/// <summary>
/// Draws a stage in two passes. The first only lists the pictures, so that all the new ones are rasterised side by
/// side; the second composes them, wherever they differ from the frame before.
/// </summary>
internal sealed class RaylibCanvas(Rasteriser rasteriser) : ICanvas, IDisposable
{
    private const double FadeInSeconds = 0.12;
    private const double ResizeSettleSeconds = 0.15;
    private const int WindowsOfTextureKept = 14;

    /// <summary>So many new pictures at once are a new screen, which should not come in piece by piece.</summary>
    private const int PicturesOfNewScreen = 16;

    /// <summary>How many pixels snapping and smoothing may add around a picture.</summary>
    private const float Fringe = 2;

    /// <summary>How many of the last changed frames decide where the still part of a screen ends.</summary>
    private const int ChangesWeighed = 5;

    /// <summary>How many layers a copy of the still part must save: without a GPU, it costs about two.</summary>
    private const float CopyWorth = 2.5f;

    /// <summary>How many outdated areas of the copy are kept apart before they are taken as one.</summary>
    private const int MostOutdated = 24;

    private readonly SpriteCache cache = new(rasteriser);
    private readonly Compositor compositor = new();
    private readonly Damage damage = new();
    private readonly Film film = new();

    /// <summary>What lies under the lowest thing that moves: a change above it is drawn on a copy of it.</summary>
    private readonly Film still = new();
    private readonly Damage stillDamage = new();

    /// <summary>Where the copy of the still part is not what lies there now.</summary>
    private readonly List<Rect> outdated = [];
    private readonly List<Rect> noAreas = [];

    /// <summary>Where the still part changed in this frame.</summary>
    private List<Rect> stillChanged = [];
    private readonly int[] lowestChanges = new int[ChangesWeighed];
    private long changesSeen;
    /// <summary>The pictures of what the stage leaves out, while a backdrop hides it.</summary>
    private readonly HashSet<Sprite> hidden = [];
    private bool isHiding;
    private readonly List<Vector2> polygons = [];
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private List<Item> items = [];
    private List<Item> lastItems = [];
    private Viewport view;

    /// <summary>The size that the last frame was drawn at.</summary>
    private Viewport drawnView;
    private Matrix3x2 toPixels;
    private Rect clip;
    private float rasterScale;
    private double now;
    private double resized;
    private int? covering;
    private int? lastCovering;
    private int split;
    private List<Rect> areas = [];

    /// <summary>What the textures weigh, the last frame's among them.</summary>
    public long TextureBytes =>
        cache.Bytes + 4L * (film.Texture.Width * film.Texture.Height + still.Texture.Width * still.Texture.Height);

    /// <summary>How many pixels have been drawn again since the canvas was made, each layer counted.</summary>
    public long PaintedPixels { get; private set; }

    /// <summary>Whether the last frame went without a picture that is still being rasterised.</summary>
    public bool IsIncomplete { get; private set; }

    /// <summary>Whether the last frame began a new screen.</summary>
    public bool OpenedScreen { get; private set; }

    /// <summary>Whether a screen began in the last frame, even one whose pictures were all kept from before.</summary>
    public bool ChangedScreen { get; private set; }

    /// <summary>Whether the last frame drew anything that differs from the one before.</summary>
    public bool HasChanged { get; private set; }

    /// <summary>Draws a frame on the film. A new picture that is not ready in time comes in later.</summary>
    /// <param name="deadline">The timestamp until which a new screen is waited for.</param>
    /// <param name="complete">Waits even for a single picture.</param>
    public void Render(Stage stage, Viewport viewport, long deadline, bool complete = false)
    {
        now = watch.Elapsed.TotalSeconds;
        Follow(viewport);
        cache.Advance(now, 4L * view.Width * view.Height * WindowsOfTextureKept);
        (items, lastItems) = (lastItems, items);
        items.Clear();
        polygons.Clear();
        var wasHiding = isHiding;
        isHiding = false;
        stage.Window = view.Window;
        stage.Draw(this);
        OpenedScreen = cache.NewCount >= PicturesOfNewScreen;
        ChangedScreen = cache.NewCount + cache.ReturnedCount >= PicturesOfNewScreen;

        // What changed while it was left out comes back with no picture to stand in for it until it is ready.
        cache.Settle(complete || OpenedScreen || (wasHiding && !isHiding) ? deadline : 0);

        (lastCovering, covering) = (covering, Covering());
        KeepHidden();
        var shown = CollectionsMarshal.AsSpan(items)[(covering ?? 0)..];
        IsIncomplete = false;
        foreach (ref var item in shown)
        {
            item = Resolve(item);
            item = item with { Look = LookOf(item) };
        }

        // Most frames at rest draw just what the last did, and then neither the window nor the still part changed.
        var isSame = view == drawnView && IsSame(shown, CollectionsMarshal.AsSpan(lastItems)[(lastCovering ?? 0)..]);
        drawnView = view;
        areas = isSame ? noAreas : Changes(shown);
        HasChanged = areas.Count > 0;
        split = Math.Min(HasChanged ? Split(shown) : split, shown.Length);
        compositor.Begin(view);
        if (isSame)
        {
            stillChanged = noAreas;
        }
        else
        {
            KeepStill(shown[..split]);
        }

        film.Begin(view);
        foreach (var area in areas)
        {
            Repaint(area, shown, clear: covering is null, from: split);
        }

        compositor.End();
    }

    /// <summary>Puts the film in the window's back buffer, for which the GPU must finish drawing it.</summary>
    /// <param name="whole">The window is to be swapped whole, in case the display lost what it showed.</param>
    /// <returns>Whether what changed is on the screen already, and no swap is wanted.</returns>
    public bool Show(bool whole)
    {
        film.End();
        return film.Project(areas, whole);
    }

    /// <summary>Leaves the window's last frame as it is, since this one is the same.</summary>
    public void Hold() => film.End();

    /// <summary>The last frame drawn.</summary>
    public byte[] ToPng() => film.ToPng();

    /// <summary>
    /// Draws the last frame again, whole and with all that lies under what covers it, and counts the pixels that
    /// come out otherwise than they were drawn: each is a change that was missed, or something hidden that shows.
    /// </summary>
    public int Misdrawn()
    {
        var drawn = film.Pixels();
        film.Begin(view);
        compositor.Begin(view);
        var shown = CollectionsMarshal.AsSpan(items)[(covering ?? 0)..];
        Repaint(new Rect(view.Size), shown, clear: covering is null, hide: false);
        compositor.End();
        film.End();
        return Differences(drawn, film.Pixels());
    }

    public void Clip(Rect area) => clip = area.Transform(toPixels);

    public void Draw(Picture picture, in Placement at)
    {
        if (at.Size is { X: > 0, Y: > 0 })
        {
            var sprite = picture is Solid ? null : cache.Get(picture, at.Size, ScaleOf(picture));
            items.Add(new(sprite, at with { Transform = at.Transform * toPixels }, clip));
        }
    }

    public bool Hides(Picture picture, in Placement at) =>
        picture is not Solid && at.Size is { X: > 0, Y: > 0 } && Hides(new Item(
            cache.Get(picture, at.Size, ScaleOf(picture)),
            at with { Transform = at.Transform * toPixels },
            new(view.Size)));

    private float ScaleOf(Picture picture) => picture is Shape shape ? rasterScale * shape.Detail : rasterScale;

    public void LeavesOutHidden() => isHiding = true;

    public void Fill(ReadOnlySpan<Vector2> polygon, in Matrix3x2 transform, Color color)
    {
        var (start, whole) = (polygons.Count, transform * toPixels);
        foreach (var point in polygon)
        {
            polygons.Add(Vector2.Transform(point, whole));
        }

        items.Add(new(null, new Placement { Tint = color }, clip, start..polygons.Count));
    }

    public void Dispose()
    {
        cache.Dispose();
        film.Dispose();
        still.Dispose();
    }

    /// <summary>While the window is being dragged to a new size, the old textures are stretched.</summary>
    private void Follow(Viewport viewport)
    {
        resized = viewport == view ? resized : now;
        (view, toPixels) = (viewport, viewport.ToPixels);
        if (rasterScale == 0 || now - resized > ResizeSettleSeconds)
        {
            rasterScale = view.Scale;
        }
    }

    /// <summary>Nothing behind the last backdrop that fills the window need be drawn.</summary>
    private int? Covering()
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            if (Hides(items[i]))
            {
                return i;
            }
        }

        return null;
    }

    private bool Hides(in Item item)
    {
        var window = new Rect(view.Size).Shrink(0.6f);
        return item is { Sprite: { IsOpaque: true, LateSince: null } sprite, At: var at }
            && at is { Tint.A: >= 1, Crop: null, Sweep: null, Transform.M12: 0 }
            && sprite.Area.Transform(at.Transform).Intersect(item.Clip) is var area
            && area.Contains(window.Corner) && area.Contains(window.Corner + window.Size);
    }

    /// <summary>
    /// Keeps the pictures of what the stage no longer visits, under a backdrop that hides it, as if they were drawn:
    /// they are wanted again, all at once, when that backdrop goes.
    /// </summary>
    private void KeepHidden()
    {
        if (!isHiding)
        {
            hidden.Clear();
            return;
        }

        foreach (ref readonly var item in CollectionsMarshal.AsSpan(lastItems)[..(lastCovering ?? 0)])
        {
            if (item.Sprite is { } sprite)
            {
                hidden.Add(sprite);
            }
        }

        foreach (var sprite in hidden)
        {
            sprite.LastUsed = now;
        }
    }

    /// <summary>Settles what an item shows in this frame, and which pixels it may touch.</summary>
    private Item Resolve(in Item item)
    {
        var (sprite, at) = (item.Sprite, item.At);
        if (sprite is { IsReady: false })
        {
            IsIncomplete = true;
            var standIn = cache.StandIn(sprite) is { } other ? item with { Sprite = other } : Predecessor(item);
            sprite.LateSince = standIn is null ? now : null;
            (sprite, at) = (standIn?.Sprite ?? sprite, standIn?.At ?? at);
        }
        else if (sprite?.LateSince is { } since)
        {
            var shown = (float)Math.Min(1, (now - since) / FadeInSeconds);
            sprite.LateSince = shown < 1 ? since : null;
            at = at with { Tint = at.Tint.Alpha(at.Tint.A * shown) };
        }

        if (sprite is { Bytes: 0 })
        {
            return default;
        }

        var area = (sprite?.AreaIn(at.Size) ?? new Rect(at.Size)).Transform(at.Transform);
        var corners = CornersOf(item);
        for (var i = 0; i < corners.Length; i++)
        {
            area = i == 0 ? new(corners[i], default) : area.Union(new(corners[i], default));
        }

        var resolved = item with { Sprite = sprite, At = at, Reach = area.Intersect(item.Clip).Shrink(-Fringe) };
        return resolved with { Cover = CoverOf(resolved) };
    }

    /// <summary>The whole pixels that an item paints over entirely, whatever lay there.</summary>
    private static Rect CoverOf(in Item item)
    {
        var (sprite, at) = (item.Sprite, item.At);
        var core = sprite?.CoreIn(at.Size) ?? new Rect(at.Size);
        if (item.Polygon is not null || sprite?.LateSince is not null || core is not { Width: > 0, Height: > 0 }
            || at is not { Tint.A: >= 1, Crop: null, Sweep: null, Transform: { M12: 0, M21: 0, M11: > 0, M22: > 0 } })
        {
            return default;
        }

        // Smoothing reads a texel beyond each pixel, and snapping may move a picture by half a pixel.
        var texel = sprite is null ? 0 : MathF.Max(at.Transform.M11, at.Transform.M22) / sprite.Scale;
        var inner = core.Transform(at.Transform).Intersect(item.Clip).Shrink(texel + 1);
        var from = new Vector2(MathF.Ceiling(inner.X), MathF.Ceiling(inner.Y));
        var to = new Vector2(MathF.Floor(inner.Right), MathF.Floor(inner.Bottom));
        return to.X > from.X && to.Y > from.Y ? new(from, to - from) : default;
    }

    /// <summary>What an item replaces, such as a label's old text: it stays until the new picture is ready.</summary>
    private Item? Predecessor(in Item item)
    {
        var place = new Rect(item.At.Size).Transform(item.At.Transform);
        foreach (ref readonly var last in CollectionsMarshal.AsSpan(lastItems))
        {
            if (last.Sprite is { Bytes: > 0 } sprite && sprite.Picture.GetType() == item.Sprite!.Picture.GetType()
                && last.At.Size.Y == item.At.Size.Y && place.Contains(last.Reach.Center) && cache.TryKeep(sprite))
            {
                return last;
            }
        }

        return null;
    }

    /// <summary>A hash of all that decides how an item looks.</summary>
    private int LookOf(in Item item)
    {
        var look = new HashCode();
        look.Add((item.Sprite?.Texture.Id ?? 0, item.At, item.Clip).GetHashCode());
        look.AddBytes(MemoryMarshal.AsBytes(CornersOf(item)));
        return look.ToHashCode();
    }

    private List<Rect> Changes(ReadOnlySpan<Item> shown)
    {
        damage.Begin(view.Size);
        foreach (ref readonly var item in shown)
        {
            damage.Add(item.Reach, item.Look, item.Cover);
        }

        return damage.End();
    }

    /// <summary>Whether two frames' items would leave the same marks on the damage, one by one.</summary>
    private static bool IsSame(ReadOnlySpan<Item> shown, ReadOnlySpan<Item> last)
    {
        if (shown.Length != last.Length)
        {
            return false;
        }

        for (var i = 0; i < shown.Length; i++)
        {
            if ((shown[i].Reach, shown[i].Look, shown[i].Cover) != (last[i].Reach, last[i].Look, last[i].Cover))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Where the still part of the screen ends: the highest of the lowest items that changed in the last changed
    /// frames. What moves below it costs one copy more where it does, and what moves above it, all that lies under.
    /// </summary>
    private int Split(ReadOnlySpan<Item> shown)
    {
        var last = CollectionsMarshal.AsSpan(lastItems)[(lastCovering ?? 0)..];
        var lowest = 0;
        while (lowest < Math.Min(shown.Length, last.Length) && shown[lowest].Look == last[lowest].Look)
        {
            lowest++;
        }

        lowestChanges[changesSeen++ % ChangesWeighed] = lowest;
        return changesSeen < ChangesWeighed ? 0 : lowestChanges.Max();
    }

    /// <summary>
    /// Notes where the copy of the still part no longer holds what lies there. It is drawn again there only when a
    /// copy is wanted; not for an area that lies wholly where the still part has just changed, since drawing that on
    /// the copy and copying it costs a copy more than drawing it on the frame, and what changes once often changes
    /// again, as turning rays do.
    /// </summary>
    private void KeepStill(ReadOnlySpan<Item> below)
    {
        stillDamage.Begin(below.IsEmpty ? default : view.Size);
        stillChanged = noAreas;
        if (below.IsEmpty)
        {
            return;
        }

        foreach (ref readonly var item in below)
        {
            stillDamage.Add(item.Reach, item.Look, item.Cover);
        }

        stillChanged = stillDamage.End();
        foreach (var area in stillChanged)
        {
            Outdate(area);
        }
    }

    /// <summary>Draws the still part again on its copy, where that is out of date inside an area.</summary>
    private void Refresh(Rect area, ReadOnlySpan<Item> below)
    {
        compositor.Flush();
        still.Begin(view);
        for (var i = outdated.Count - 1; i >= 0; i--)
        {
            if (outdated[i].Overlaps(area))
            {
                var stale = outdated[i];
                outdated.RemoveAt(i);
                Repaint(stale, below, clear: covering is null);
            }
        }

        compositor.Flush();
        film.Begin(view);
    }

    private void Outdate(Rect area)
    {
        if (Holds(outdated, area))
        {
            return;
        }

        for (var i = outdated.Count - 1; i >= 0; i--)
        {
            if (area.Intersect(outdated[i]) == outdated[i])
            {
                outdated.RemoveAt(i);
            }
        }

        outdated.Add(area);
        if (outdated.Count > MostOutdated)
        {
            var all = area;
            foreach (var known in outdated)
            {
                all = all.Union(known);
            }

            outdated.Clear();
            outdated.Add(all);
        }
    }

    private static bool Holds(List<Rect> areas, Rect area)
    {
        foreach (var known in areas)
        {
            if (known.Intersect(area) == area)
            {
                return true;
            }
        }

        return false;
    }

    private static bool Overlaps(List<Rect> areas, Rect area)
    {
        foreach (var known in areas)
        {
            if (known.Overlaps(area))
            {
                return true;
            }
        }

        return false;
    }

    private static int Differences(byte[] one, byte[] other)
    {
        var these = MemoryMarshal.Cast<byte, uint>(one);
        var those = MemoryMarshal.Cast<byte, uint>(other);
        var count = 0;
        for (var i = 0; i < these.Length; i++)
        {
            count += these[i] == those[i] ? 0 : 1;
        }

        return count;
    }

    /// <param name="hide">Leaves out what lies under something that covers the whole area.</param>
    /// <param name="from">The first item that is not on the copy of the still part; with none, no copy.</param>
    private void Repaint(Rect area, ReadOnlySpan<Item> shown, bool clear, bool hide = true, int from = 0)
    {
        var (top, seen) = (hide ? shown.Length - 1 : -1, area.Intersect(new Rect(view.Size)));
        while (top >= 0 && shown[top].Cover.Intersect(seen) != seen)
        {
            top--;
        }

        var copies = from > 0 && top < from && Layers(shown[Math.Max(top, 0)..from], seen) >= CopyWorth
            && !Holds(stillChanged, seen);
        if (copies && Overlaps(outdated, seen))
        {
            Refresh(seen, shown[..from]);
        }

        compositor.Clip(area);
        PaintedPixels += (long)(seen.Width * seen.Height);
        if (copies)
        {
            compositor.Flush();
            film.Copy(still, area);
            top = from;
        }
        else if (clear && top < 0)
        {
            compositor.Clear();
        }

        foreach (ref readonly var item in shown[Math.Max(top, 0)..])
        {
            if (!item.Reach.Overlaps(area))
            {
                continue;
            }

            compositor.Clip(item.Clip.Intersect(area));
            var painted = item.Reach.Intersect(seen);
            PaintedPixels += (long)(painted.Width * painted.Height);
            if (item.Polygon is null)
            {
                compositor.Draw(item.Sprite, item.At);
            }
            else
            {
                compositor.Fill(CornersOf(item), item.At.Tint);
            }
        }
    }

    /// <summary>How many times over the items cover an area, as many as they would be drawn there.</summary>
    private static float Layers(ReadOnlySpan<Item> items, Rect area)
    {
        var covered = 0f;
        foreach (ref readonly var item in items)
        {
            var part = item.Reach.Intersect(area);
            covered += part.Width * part.Height;
        }

        return covered / MathF.Max(1, area.Width * area.Height);
    }

    private ReadOnlySpan<Vector2> CornersOf(in Item item) => CollectionsMarshal.AsSpan(polygons)[item.Polygon ?? ..0];

    /// <summary>Something to draw, placed and clipped in pixels; with no sprite, a polygon or a box.</summary>
    /// <param name="Cover">The pixels where nothing drawn before it shows.</param>
    private readonly record struct Item(
        Sprite? Sprite, Placement At, Rect Clip, Range? Polygon = null, Rect Reach = default, Rect Cover = default,
        int Look = 0);
}
