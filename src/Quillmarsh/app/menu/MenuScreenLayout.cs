using Hostbridge;
using Hostbridge.UI;

namespace Quillmarsh;

/// <summary>
/// Keeps the menu's column between the top bar and the tab bar, with the phone's side margins, and no
/// wider than a phone's column. In a wide window the banners and the today's-goals card move to a second
/// column beside the picture and the play button. A column whose pieces need more height than the room
/// is drawn smaller as a whole, so every card stays whole above the tab bar.
/// </summary>
internal sealed class MenuScreenLayout : SceneBehaviour
{
    public const float MaxColumnWidth = 984f;
    public const float ColumnGap = 48f;

    /// <summary>Width over height from which the menu takes two columns.</summary>
    public const float WideAspect = 1.2f;

    public RectTransform? column;
    public RectTransform? sideColumn;
    public RectTransform? tabBar;

    /// <summary>The pieces that go to the side column in a wide window, in the order they take there.</summary>
    public List<RectTransform> sidePieces = [];

    private readonly List<int> _homeIndices = [];
    private bool _wide;

    protected override void LateUpdate()
    {
        if (column is null || column.parent is not RectTransform area)
        {
            return;
        }

        float width = area.rect.width;
        float height = area.rect.height;
        bool wide = sideColumn is not null && sidePieces.Count > 0 && width >= height * WideAspect;
        if (wide != _wide)
        {
            Arrange(wide);
        }

        float bottom = (tabBar is not null && tabBar.sceneObject.activeFlag ? tabBar.rect.height : 0f) + ColumnGap;
        float top = MenuScreenTemplates.TopBarHeight;
        if (!wide)
        {
            float side = MathF.Max(MenuScreenTemplates.Margin, (width - MaxColumnWidth) / 2f);
            Fit(column, new Rect(side, bottom, width - 2f * side, height - top - bottom), width, height);
            return;
        }

        float margin = MenuScreenTemplates.Margin;
        float each = MathF.Min(MaxColumnWidth, (width - 3f * margin) / 2f);
        float left = (width - 2f * each - margin) / 2f;
        Fit(column, new Rect(left, bottom, each, height - top - bottom), width, height);
        Fit(sideColumn!, new Rect(left + each + margin, bottom, each, height - top - bottom), width, height);
    }

    private void Arrange(bool wide)
    {
        _wide = wide;
        if (wide)
        {
            _homeIndices.Clear();
            foreach (RectTransform piece in sidePieces)
            {
                _homeIndices.Add(piece.GetSiblingIndex());
            }

            foreach (RectTransform piece in sidePieces)
            {
                piece.SetParent(sideColumn, false);
                piece.SetAsLastSibling();
            }
        }
        else
        {
            for (int i = 0; i < sidePieces.Count; i++)
            {
                sidePieces[i].SetParent(column, false);
                sidePieces[i].SetSiblingIndex(_homeIndices[i]);
            }
        }

        sideColumn!.sceneObject.SetActive(wide);
    }

    // The column fills the room; when its pieces' least height is more than the room, it is laid out in a larger
    // box and scaled down into the room.
    private static void Fit(RectTransform target, Rect room, float width, float height)
    {
        float need = LayoutUtility.GetMinHeight(target);
        float scale = need > room.height && need > 0f ? MathF.Max(0.1f, room.height / need) : 1f;
        float growX = (room.width / scale - room.width) / 2f;
        float growY = (room.height / scale - room.height) / 2f;
        var min = new Vector2(room.xMin - growX, room.yMin - growY);
        var max = new Vector2(room.xMax + growX - width, room.yMax + growY - height);
        if (target.offsetMin != min || target.offsetMax != max || target.localScale.x != scale)
        {
            target.pivot = new Vector2(0.5f, 0.5f);
            target.offsetMin = min;
            target.offsetMax = max;
            target.localScale = new Vector3(scale, scale, 1f);
        }
    }
}
