/*
 * Keeps four whole-number margins whose setters share one helper, which stores a differing value
 * and raises the current engine's layout change count. RectTransform compares that count with the
 * one it saved to decide whether to work out its size again, so a direct write to a backing field
 * would skip that signal.
 */
namespace Hostbridge.UI;

/// <summary>Inner margins of a layout group.</summary>
public sealed class RectOffset
{
    public RectOffset()
    {
    }

    public RectOffset(int left, int right, int top, int bottom)
    {
        this.left = left;
        this.right = right;
        this.top = top;
        this.bottom = bottom;
    }

    private int _left, _right, _top, _bottom;

    public int left
    {
        get => _left;
        set => Change(ref _left, value);
    }

    public int right
    {
        get => _right;
        set => Change(ref _right, value);
    }

    public int top
    {
        get => _top;
        set => Change(ref _top, value);
    }

    public int bottom
    {
        get => _bottom;
        set => Change(ref _bottom, value);
    }

    public int horizontal => left + right;
    public int vertical => top + bottom;

    // Margins are changed in place on the group's own object, which does not know of it.
    private static void Change(ref int field, int value)
    {
        if (field != value)
        {
            field = value;
            // With no current engine the margin is still stored, but no change is counted.
            if (Engine.Current is { } engine)
            {
                engine.LayoutChanges++;
            }
        }
    }

    public override string ToString() => $"RectOffset (l:{left} r:{right} t:{top} b:{bottom})";
}
