namespace Hostbridge.UI;

/// <summary>Where each cell of a list starts and ends along the list, padding and spacing included.</summary>
internal sealed class CellOffsets
{
    private float[] _starts = Array.Empty<float>();
    private float[] _sizes = Array.Empty<float>();

    public int Count { get; private set; }

    public float Total { get; private set; }

    public float Spacing { get; private set; }

    public void Measure(ListView list, IListViewDataSource source, int count, float paddingStart, float paddingEnd, float spacing)
    {
        if (_starts.Length < count)
        {
            _starts = new float[count];
            _sizes = new float[count];
        }

        Count = count;
        Spacing = spacing;
        float at = paddingStart;
        for (int i = 0; i < count; i++)
        {
            float s = source.GetCellSize(list, i);
            _sizes[i] = float.IsFinite(s) && s > 0f ? s : 0f;
            _starts[i] = at;
            at += _sizes[i] + (i < count - 1 ? spacing : 0f);
        }

        Total = at + paddingEnd;
    }

    public float Start(int index) => _starts[index];

    public float Size(int index) => _sizes[index];

    /// <summary>The cell at a place along the list: the last one starting at or before it (the first before them all).</summary>
    public int IndexAt(float position)
    {
        int lo = 0;
        int hi = Count - 1;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) >> 1;
            if (_starts[mid] <= position)
            {
                lo = mid;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return lo;
    }
}
