/*
 * Keeps the tabs on top of each other and makes one visible through its CanvasGroup, while the
 * island background is sized to the current tab's content. ShowLogic sets this state at once;
 * Select reaches the same state through one tween sequence held in _animation. Hiding, destroying
 * or selecting again kills that sequence first, so two of them do not drive the same alphas and
 * height.
 */
using System.Collections;
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;

namespace Talvonar.Awards.UI;

/// <summary>The tabs stacked in one island panel inside another window on tablets; a tab switch cross-fades them.</summary>
internal sealed class AwardsTabsViewerInnerTablet : AwardsTabsViewerBase
{
    private const float IslandDuration = 0.3f;
    private const float FadeDuration = 0.15f;

    [StoredField]
    public Image? _background;

    [StoredField]
    public float _offsetWithSegmented;

    [StoredField]
    public float _additionalOffset;

    private Sequence? _animation;

    public override void ShowLogic(List<AwardsTabType> tabs, int tabIndex, bool withSegmented)
    {
        base.ShowLogic(tabs, tabIndex, withSegmented);
        for (int i = 0; i < Tabs.Count; i++)
        {
            SetShown(Tabs[i], i == CurrentIndex);
        }

        SetIslandHeight(IslandHeight());
    }

    public override void ShowTabsRects(RectTransform[] rects)
    {
        foreach (RectTransform rect in rects)
        {
            // Anchors at the parent's corners with a zero size delta make each tab exactly as
            // large as its parent.
            rect.anchorMin = Vector2.zero;
            rect.anchorMax = Vector2.one;
            rect.sizeDelta = Vector2.zero;
        }
    }

    internal override void ConfigureTabCreated(AwardsTabAbstract tab) => ConfigureTab(tab);

    internal override void ConfigureTab(AwardsTabAbstract tab)
    {
        tab.SetSafeAreaData(false, null);
        tab.SetInnerMode(true);
    }

    public override void HideLogic()
    {
        base.HideLogic();
        KillAnimation();
    }

    // The island's size follows the tabs' rebuilt lists, which settle only after the layout has run.
    public override void OnOrientationChanged() => StartRoutine(AfterLayout());

    public override void Select(int index)
    {
        // Read before base.Select, which overwrites CurrentIndex; afterwards the outgoing tab
        // could no longer be found.
        AwardsTabAbstract old = Tabs[CurrentIndex];
        base.Select(index);
        AwardsTabAbstract shown = Tabs[index];
        KillAnimation();
        if (old.CanvasGroup is { } oldGroup)
        {
            // Input leaves the outgoing tab immediately, not when its fade ends. If the same tab
            // is selected again, the next block turns its input back on.
            oldGroup.blocksRaycasts = false;
            oldGroup.interactable = false;
        }

        _animation = Tweening.Sequence();
        if (shown.CanvasGroup is { } newGroup)
        {
            newGroup.blocksRaycasts = true;
            newGroup.interactable = true;
            // The fade-in starts at 0.15 s, when the fade-out ends, and finishes at 0.3 s together
            // with the island's resize.
            _animation.Insert(FadeDuration, newGroup.FadeTo(1f, FadeDuration).WithEase(Ease.InOutCubic));
        }

        // Reselecting the shown tab must not add a fade to 0 on the group that is also fading to
        // 1.
        if (old != shown && old.CanvasGroup is { } fading)
        {
            _animation.Insert(0f, fading.FadeTo(0f, FadeDuration).WithEase(Ease.InOutCubic));
        }

        if (_background?.rectTransform is { } island)
        {
            float height = IslandHeight();
            // The getter reads the live height, so a resize interrupted by another selection
            // continues from where it stopped.
            _animation.Insert(0f, Tweening.To(() => island.rect.height, h => island.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, h), height, IslandDuration)
                .WithEase(Ease.InOutCubic));
        }
    }

    /// <summary>
    /// Content height, capped by the root's own height. With content 900, own height 700 and an
    /// additional offset of 20 the result is 720; content of 500 stays 500. The segmented offset is
    /// added last, and without a root no cap applies.
    /// </summary>
    public float IslandHeight()
    {
        if (Tabs.Count == 0)
        {
            return 0f;
        }

        float height = Tabs[CurrentIndex].GetContentHeight();
        float own = _rootRt?.rect.height ?? height;
        if (own < height)
        {
            height = own + _additionalOffset;
        }

        return WithSegmented ? height + _offsetWithSegmented : height;
    }

    protected override void OnDestroy() => KillAnimation();

    private static void SetShown(AwardsTabAbstract tab, bool shown)
    {
        if (tab.CanvasGroup is { } group)
        {
            group.alpha = shown ? 1f : 0f;
            group.interactable = shown;
            group.blocksRaycasts = shown;
        }
    }

    private IEnumerator AfterLayout()
    {
        // Two frame ends pass before the tabs are rebuilt, and the island is measured only after
        // that, since IslandHeight reads the rebuilt content.
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        base.OnOrientationChanged();
        SetIslandHeight(IslandHeight());
    }

    private void SetIslandHeight(float height) => _background?.rectTransform.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, height);

    private void KillAnimation()
    {
        _animation?.Kill();
        _animation = null;
    }
}
