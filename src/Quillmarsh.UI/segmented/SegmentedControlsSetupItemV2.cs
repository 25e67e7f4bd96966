/*
 * Pairs one segment's title with its badge text, which defaults to empty when only a title is
 * given.
 */
namespace Talvonar.Ui;

public sealed class SegmentedControlsSetupItemV2
{
    public SegmentedControlsSetupItemV2(string title, string badge = "")
    {
        Title = title;
        Badge = badge;
    }

    public string Title { get; set; }

    /// <summary>Empty: the segment shows no badge.</summary>
    public string Badge { get; set; }
}
