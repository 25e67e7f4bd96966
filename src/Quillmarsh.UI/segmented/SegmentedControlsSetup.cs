namespace Talvonar.Ui;

public sealed class SegmentedControlsSetup
{
    public SegmentedControlsSetup(IReadOnlyDictionary<string, int> segments, Action<int>? onClick)
    {
        Segments = segments;
        OnClick = onClick;
    }

    /// <summary>Title to counter value, one segment per entry in enumeration order.</summary>
    public IReadOnlyDictionary<string, int> Segments { get; }

    public Action<int>? OnClick { get; }
}
