using Hostbridge;
using Hostbridge.UI;
using Talvonar.Ui;
using Talvonar.Utils;

namespace DailyChallenge;

/// <summary>
/// Spaces a grid row's seven days: on phones the page width less the margins and the days, shared out; on
/// tablets the row's own setting.
/// </summary>
public sealed class DailyChallengeCalendarLayoutGroupSpacesController : SceneBehaviour
{
    private HorizontalLayoutGroup? _group;

    public DeviceSpecificLayoutGroupSettings? Value { get; set; }

    public float DayWidth { get; set; } = 34f;

    public int DayCount { get; set; } = 7;

    public void UpdateValue(float width)
    {
        _group ??= Get<HorizontalLayoutGroup>();
        if (_group is not null)
        {
            Apply(_group, width);
        }
    }

    public void Apply(HorizontalLayoutGroup group, float width)
    {
        LayoutGroupSettings? settings = Value?.Value;
        group.spacing = ScreenUtils.IsTablet && settings is { } tablet
            ? tablet.spacing
            : (width - group.padding.left - group.padding.right - DayWidth * DayCount) / DayCount - 1f;
        if (settings is { } current)
        {
            group.padding = current.padding ?? new RectOffset();
            group.childForceExpandWidth = current.childForceExpandWidth;
            group.childForceExpandHeight = current.childForceExpandHeight;
        }
    }
}
