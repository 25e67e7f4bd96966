/*
 * Describes one second-version control: its segments, click callback, starting selection and
 * whether clicks are passed on. SegmentedControlsV2 keeps the instance given to Init and flips
 * Subscribed on it, so the caller sees that change.
 */
namespace Talvonar.Ui;

public sealed class SegmentedControlsSetupV2
{
    public SegmentedControlsSetupV2(SegmentedControlsSetupItemV2[] segments, Action<int>? onClick, int selection, bool subscribed)
    {
        Segments = segments;
        OnClick = onClick;
        Selection = selection;
        Subscribed = subscribed;
    }

    /// <summary>
    /// Each title becomes an item with an empty badge, in array order.
    /// </summary>
    public SegmentedControlsSetupV2(string[] titles, Action<int>? onClick, int selection, bool subscribed)
        : this(titles.Select(t => new SegmentedControlsSetupItemV2(t)).ToArray(), onClick, selection, subscribed)
    {
    }

    public SegmentedControlsSetupItemV2[] Segments { get; }

    public Action<int>? OnClick { get; }

    /// <summary>Clicks reach <see cref="OnClick"/> only while this is true.</summary>
    public bool Subscribed { get; set; }

    /// <summary>The segment shown as selected after Init.</summary>
    public int Selection { get; set; }
}
