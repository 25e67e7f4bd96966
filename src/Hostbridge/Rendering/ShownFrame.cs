using System.Runtime.InteropServices;

namespace Hostbridge.Rendering;

/// <summary>
/// The last frame a backend put on screen, kept so a frame that would paint exactly the same pixels (same
/// commands, quads, clear colour and texture contents) can be left undrawn. Keeping and comparing allocate
/// nothing once the lists have grown to the screen's size.
/// </summary>
internal sealed class ShownFrame
{
    private readonly DrawList _shown = new();
    private int[] _revisions = Array.Empty<int>();
    private bool _any;

    public bool Matches(DrawList list)
    {
        if (!_any || list.Count != _shown.Count || list.ClearColor != _shown.ClearColor
            || !MemoryMarshal.AsBytes(list.Quads).SequenceEqual(MemoryMarshal.AsBytes(_shown.Quads)))
        {
            return false;
        }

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
        a.Kind == b.Kind && a.Rect == b.Rect && a.Color == b.Color && a.Radius == b.Radius
        && ReferenceEquals(a.Texture, b.Texture) && a.Source == b.Source
        && string.Equals(a.Text, b.Text, StringComparison.Ordinal) && a.FontSize == b.FontSize
        && a.HasClip == b.HasClip && a.Clip == b.Clip && a.QuadStart == b.QuadStart && a.QuadCount == b.QuadCount;
}
