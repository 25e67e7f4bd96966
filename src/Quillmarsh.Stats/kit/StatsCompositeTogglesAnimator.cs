/*
 * Turns the scroll position into the look of a tab strip: the backing's alpha, the chips'
 * deselected colour and the strip's own offset. Init reads the two theme colours that the blend
 * runs between, so it has to come before the first update. After Subscribe, each scroll event goes
 * through UpdateScroll, which can also be called directly to apply the current position, while
 * SetAsScrollZero restores the look of an unscrolled page.
 */
using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Stats;

/// <summary>Brings the tab strip's backing in as the page scrolls, and lifts the strip a little.</summary>
public sealed class StatsCompositeTogglesAnimator : SceneBehaviour
{
    public const float _PointA = 9f;
    public const float _PointB = 18f;

    public CanvasGroup? _filtersCanvasGroup;
    public RectTransform? _filtersRectTransform;
    public ScrollRect? _scroll;
    public TalvToggleGroupSimple? _toggleGroup;
    public Color _deselectColorA;
    public Color _deselectColorB;
    public Vector2 _finalPos = new(0f, 9f);

    private bool _isSubscribed;

    public void Init()
    {
        _deselectColorA = StatsManager.GetThemeColor(StatsThemeColorsKey.stats_toggle_bg_default, StatsKitColors.ToggleDefault);
        _deselectColorB = StatsManager.GetThemeColor(StatsThemeColorsKey.stats_toggle_bg_part, StatsKitColors.TogglePart);
        // The group only stores these colours, so chips it has already built keep theirs until its
        // next Setup.
        _toggleGroup?.SetupColors(
            StatsManager.GetThemeColor(StatsThemeColorsKey.stats_text_inversed, StatsKitColors.TextInversed),
            StatsManager.GetThemeColor(StatsThemeColorsKey.stats_text_second, StatsKitColors.TextSecond),
            StatsManager.GetThemeColor(StatsThemeColorsKey.stats_main, StatsKitColors.Main),
            _deselectColorA);
    }

    public void Subscribe()
    {
        // The flag keeps a repeated call from adding the listener twice.
        if (!_isSubscribed && _scroll is not null)
        {
            _scroll.onValueChanged.AddListener(OnScroll);
            _isSubscribed = true;
        }
    }

    public void Unsubscribe()
    {
        if (_isSubscribed && _scroll is not null)
        {
            _scroll.onValueChanged.RemoveListener(OnScroll);
        }

        _isSubscribed = false;
    }

    public void UpdateScroll()
    {
        float p = _scroll?.content?.anchoredPosition.y ?? 0f;
        UpdateFiltersAlpha(p);
        UpdateFiltersPos(p);
    }

    public void SetAsScrollZero()
    {
        UpdateFiltersAlpha(0f);
        if (_filtersRectTransform is not null)
        {
            _filtersRectTransform.anchoredPosition = Vector2.zero;
        }
    }

    /// <summary>The backing's alpha and the chips' deselected colour at a scroll position.</summary>
    public (float Alpha, Color Deselect) FiltersLook(float p)
    {
        if (p < _PointA)
        {
            return (0f, _deselectColorA);
        }

        if (p >= _PointB)
        {
            return (1f, _deselectColorB);
        }

        // Halfway through the range, p = 13.5 gives (13.5 - 9) / (18 - 9) = 0.5: a half-visible
        // backing and a colour midway between the two.
        float t = Math.Clamp((p - _PointA) / (_PointB - _PointA), 0f, 1f);
        return (t, Color.Lerp(_deselectColorA, _deselectColorB, t));
    }

    public void UpdateFiltersAlpha(float p)
    {
        (float alpha, Color deselect) = FiltersLook(p);
        if (_filtersCanvasGroup is not null)
        {
            _filtersCanvasGroup.alpha = alpha;
        }

        _toggleGroup?.SetDeselectBackColor(deselect);
    }

    public void UpdateFiltersPos(float p)
    {
        if (_filtersRectTransform is not null)
        {
            // Below 9 the strip moves one to one with the scroll, then stays at _finalPos. The
            // default y of 9 equals _PointA, so the strip does not jump at the switch; change the
            // two together.
            _filtersRectTransform.anchoredPosition = p < _PointA ? new Vector2(0f, p) : _finalPos;
        }
    }

    private void OnScroll(Vector2 position) => UpdateScroll();
}
