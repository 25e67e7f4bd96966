using Hostbridge;
using Hostbridge.UI;

namespace Quillmarsh;

/// <summary>
/// Keeps the menu's column between the top bar and the tab bar, with the phone's side margins, and no
/// wider than a phone's column on tablets and in landscape, so the menu reads the same in every window.
/// </summary>
public sealed class MenuScreenLayout : SceneBehaviour
{
    public const float MaxColumnWidth = 984f;
    public const float ColumnGap = 48f;

    public RectTransform? column;
    public RectTransform? tabBar;

    protected override void LateUpdate()
    {
        if (column is null || column.parent is not RectTransform area)
        {
            return;
        }

        float width = area.rect.width;
        float side = MathF.Max(MenuScreenTemplates.Margin, (width - MaxColumnWidth) / 2f);
        float bottom = (tabBar is not null && tabBar.sceneObject.activeFlag ? tabBar.rect.height : 0f) + ColumnGap;
        var min = new Vector2(side, bottom);
        var max = new Vector2(-side, -MenuScreenTemplates.TopBarHeight);
        if (column.offsetMin != min || column.offsetMax != max)
        {
            column.offsetMin = min;
            column.offsetMax = max;
        }
    }
}
