using System.Runtime.InteropServices;

namespace Hostbridge.Rendering;

/// <summary>
/// The last frame a backend put on screen, kept so a frame that would paint exactly the same pixels (same
/// commands, quads, clear colour and texture contents) can be left undrawn, and one that differs only in some
/// quads or commands drawn again only where they are. Keeping and comparing allocate nothing once the lists
/// have grown to the screen's size.
/// </summary>
internal sealed class ShownFrame
{
    private readonly DrawList _shown = new();
    private int[] _revisions = Array.Empty<int>();
    private bool _any;

    public bool Matches(DrawList list) => TryFindChange(list, out Rect changed) && changed.width <= 0f;

    /// <summary>
    /// Whether the frame paints what the kept one does but for some of its parts, and where: true with the screen
    /// rectangle holding every pixel that may differ (empty when none does); false when the frame has other
    /// commands or quads in another order, or another clear colour, so that it must be drawn whole.
    /// </summary>
    public bool TryFindChange(DrawList list, out Rect changed)
    {
        changed = default;
        if (!_any || list.Count != _shown.Count || list.ClearColor != _shown.ClearColor || list.Quads.Length != _shown.Quads.Length)
        {
            return false;
        }

        ReadOnlySpan<Quad> quads = list.Quads, shownQuads = _shown.Quads;
        if (MemoryMarshal.AsBytes(quads).SequenceEqual(MemoryMarshal.AsBytes(shownQuads)) && SameCommands(list))
        {
            return true;
        }

        IReadOnlyList<DrawCommand> now = list.Commands, before = _shown.Commands;
        bool any = false;
        for (int i = 0; i < now.Count; i++)
        {
            DrawCommand a = now[i], b = before[i];
            if (a.Kind != b.Kind || a.QuadStart != b.QuadStart || a.QuadCount != b.QuadCount)
            {
                return false;
            }

            if (!SamePaint(a, b) || (a.Texture?.Revision ?? 0) != _revisions[i] || (a.Kind != DrawKind.Quads && a.Rect != b.Rect))
            {
                Add(ref changed, ref any, Painted(a, a.Rect));
                Add(ref changed, ref any, Painted(b, b.Rect));
                continue;
            }

            for (int q = a.QuadStart; q < a.QuadStart + a.QuadCount; q++)
            {
                if (!MemoryMarshal.AsBytes(quads.Slice(q, 1)).SequenceEqual(MemoryMarshal.AsBytes(shownQuads.Slice(q, 1))))
                {
                    Add(ref changed, ref any, Painted(a, quads[q].Bounds));
                    Add(ref changed, ref any, Painted(b, shownQuads[q].Bounds));
                }
            }
        }

        return true;
    }

    private bool SameCommands(DrawList list)
    {
        IReadOnlyList<DrawCommand> now = list.Commands, before = _shown.Commands;
        for (int i = 0; i < now.Count; i++)
        {
            if (!Same(now[i], before[i]) || (now[i].Texture?.Revision ?? 0) != _revisions[i])
            {
                return false;
            }
        }

        return true;
    }

    // What a command can paint of the area: its clip cuts it.
    private static Rect Painted(in DrawCommand c, Rect area) => c.HasClip ? area.Intersect(c.Clip) : area;

    private static void Add(ref Rect changed, ref bool any, Rect area)
    {
        if (area.width <= 0f || area.height <= 0f)
        {
            return;
        }

        changed = any ? Rect.MinMaxRect(MathF.Min(changed.xMin, area.xMin), MathF.Min(changed.yMin, area.yMin), MathF.Max(changed.xMax, area.xMax), MathF.Max(changed.yMax, area.yMax)) : area;
        any = true;
    }

    public void Keep(DrawList list)
    {
        _shown.CopyFrom(list);
        if (_revisions.Length < list.Count)
        {
            _revisions = new int[Math.Max(list.Count, _revisions.Length * 2)];
        }

        for (int i = 0; i < list.Count; i++)
        {
            _revisions[i] = list.Commands[i].Texture?.Revision ?? 0;
        }

        _any = true;
    }

    private static bool Same(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind && a.Rect == b.Rect && SamePaint(a, b) && a.QuadStart == b.QuadStart && a.QuadCount == b.QuadCount;

    // Everything but the place: what the command paints with, and what it is cut to.
    private static bool SamePaint(in DrawCommand a, in DrawCommand b) =>
        a.Color == b.Color && a.Radius == b.Radius && ReferenceEquals(a.Texture, b.Texture) && a.Source == b.Source
        && string.Equals(a.Text, b.Text, StringComparison.Ordinal) && a.FontSize == b.FontSize
        && a.HasClip == b.HasClip && a.Clip == b.Clip;
}
