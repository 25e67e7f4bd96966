/*
 * Builds the widget column from the open data, reveals it, and recomputes the visuals that depend
 * on the scroll. UpdateWidgets fills WidgetsList and EmptySpaces with hidden, transparent objects,
 * and PlayWidgetShowAnimation then shows them and tweens them into place. A widget that later
 * shows or hides itself leads to OnWidgetStateChanged, which realigns the spacers and the layout.
 * Building only appends, so ClearWidgets has to run before a second build. The per-frame methods
 * are driven by Update and compare against TopScrollPosition and RaysParentStartPositionY, which
 * must be measured first.
 */
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Quillmarsh;
using Talvonar.Ui;
using Talvonar.Utils;

namespace DailyChallenge;

// The widget column and what the scroll drives every frame: gradients, rays and the preview's size.
public abstract partial class DailyChallengeGameResultScreen
{
    public virtual void UpdateWidgets(DailyChallengeGameResultScreenSettings settings)
    {
        Transform? content = _scrollRect?.content;
        bool anyShown = false;
        for (int i = 0; i < settings.Widgets.Count; i++)
        {
            SceneObject made = settings.Widgets[i].Instantiate(content);
            AbstractWidgetController? widget = made.Get<AbstractWidgetController>();
            widget?.Init();
            // A template without a widget controller counts as shown. The |= operator does not
            // short-circuit, so each controller is asked even after one has said yes.
            anyShown |= widget?.GetWidgetStateOnShow() ?? true;
            // Hidden before the handlers are attached below, so this first hide does not start a
            // layout pass on a half-built column.
            HideWidget(made);
            GroupOf(made)!.alpha = 0f;
            if (widget != null)
            {
                widget.OnShow += OnWidgetStateChanged;
                widget.OnHide += OnWidgetStateChanged;
            }

            if (ScreenUtils.IsTablet && made.Get<LayoutElement>() is { } element)
            {
                RectOffset? padding = _scrollLayoutGroup?.padding;
                // The column's side padding comes off the tablet width: 600 with 20 on each side
                // leaves 560.
                element.preferredWidth = _tabletWidgetWidth - (padding?.left ?? 0) - (padding?.right ?? 0);
                element.flexibleWidth = -1f;
            }

            // Spacers only go between widgets, so three widgets get two spacers, and spacer i
            // follows widget i.
            if (i < settings.Widgets.Count - 1 && _spacerTemplate != null)
            {
                SceneObject spacer = _spacerTemplate.Instantiate(content);
                (spacer.Get<LayoutElement>() ?? spacer.Add<LayoutElement>()).preferredHeight = SpaceBetweenWidgets;
                EmptySpaces.Add(spacer);
            }

            WidgetsList.Add(made);
        }

        // The layout is prepared for what the widgets announced, because at this point each of
        // them is hidden and their active flags would report an empty column.
        UpdateWidgetLayout(anyShown);
        RebuildContent();
    }

    /// <summary>
    /// Switches the screen between a scrolling column and a fixed page. Callers pass the announced
    /// state while building and the real active state afterwards.
    /// </summary>
    public virtual void UpdateWidgetLayout(bool hasWidgets)
    {
        foreach (DailyChallengeWinScreenWidgetsDependentLayoutElement element in _widgetsDependentLayoutElements)
        {
            element.SetHasWidgets(hasWidgets);
            element.UpdateLayout();
        }

        if (_scrollRect != null)
        {
            _scrollRect.enabled = hasWidgets;
        }

        if (_contentSizeFitter != null)
        {
            _contentSizeFitter.enabled = hasWidgets;
        }

        if (!hasWidgets && _scrollRect?.content is { } content)
        {
            // With the size fitter already off, zero offsets make the content fill its anchors
            // again instead of keeping the height of a former column.
            content.offsetMin = Vector2.zero;
            content.offsetMax = Vector2.zero;
        }

        foreach (DailyChallengeWinScreenDynamicEmptySpace space in _dynamicEmptySpaces)
        {
            space.Init(hasWidgets);
        }
    }

    /// <summary>The spacers take their height once the layout has settled, two frames on.</summary>
    public virtual void UpdateDynamicEmptySpace() => StartRoutine(AfterFrames(2, () =>
    {
        foreach (DailyChallengeWinScreenDynamicEmptySpace space in _dynamicEmptySpaces)
        {
            space.UpdateHeight();
        }
    }));

    /// <summary>
    /// Handlers are detached before the objects are destroyed, and the lists are emptied last, so
    /// calling this on an empty screen does nothing.
    /// </summary>
    public void ClearWidgets()
    {
        foreach (SceneObject made in WidgetsList)
        {
            if (made.Get<AbstractWidgetController>() is { } widget)
            {
                widget.OnShow -= OnWidgetStateChanged;
                widget.OnHide -= OnWidgetStateChanged;
            }

            Destroy(made);
        }

        foreach (SceneObject spacer in EmptySpaces)
        {
            Destroy(spacer);
        }

        WidgetsList.Clear();
        EmptySpaces.Clear();
    }

    /// <summary>
    /// Prefers the controller's own group, then one on the object, and adds one as a last resort.
    /// Later calls find the added group, so fades for one widget keep using the same component.
    /// </summary>
    protected static CanvasGroup? GroupOf(SceneObject made) =>
        made.Get<AbstractWidgetController>()?.Group ?? made.Get<CanvasGroup>() ?? made.Add<CanvasGroup>();

    protected static void ShowWidget(SceneObject made)
    {
        if (made.Get<AbstractWidgetController>() is { } widget)
        {
            widget.Show();
        }
        else
        {
            made.SetActive(true);
        }
    }

    protected static void HideWidget(SceneObject made)
    {
        if (made.Get<AbstractWidgetController>() is { } widget)
        {
            widget.Hide();
        }
        else
        {
            made.SetActive(false);
        }
    }

    // Each widget fades in and rises into its place, one after another.
    // The orientation is held until the sequence ends, also when it is cut short; a replaced sequence lets go before the new one holds.
    private void PlayWidgetShowAnimation()
    {
        WidgetShowSequence?.Kill(true);
        DailyChallengeController?.DisableAutorotation();
        WidgetShowSequence = Tweening.Sequence();
        // Clearing the property on kill lets later null-conditional kills skip a sequence that is
        // gone.
        WidgetShowSequence.OnKill(() => WidgetShowSequence = null);
        WidgetShowSequence.OnComplete(() => DailyChallengeController?.EnableAutorotation());
        // Widget i starts at the delay plus i pauses: with a delay of 1 and a pause of 0.2, the
        // third one starts at 1.4.
        float start = Constants.WinScreenWidgetsShowDelay;
        foreach (SceneObject made in WidgetsList)
        {
            ShowWidget(made);
            CanvasGroup group = GroupOf(made)!;
            group.alpha = 0f;
            WidgetShowSequence.Insert(start, group.FadeTo(1f, 0.6f));
            if ((made.Get<AbstractWidgetController>()?.ContentParent ?? made.transform as RectTransform) is { } rect)
            {
                // The laid-out y is the target, and the widget is first lowered by the offset:
                // with y at -200 and an offset of 50 it rises from -250 to -200. An object without
                // a rect only fades.
                float place = rect.anchoredPosition.y;
                rect.anchoredPosition = new Vector2(rect.anchoredPosition.x, place - Constants.WinScreenWidgetsShowOffset);
                WidgetShowSequence.Insert(start, rect.MoveAnchoredYTo(place, Constants.WinScreenWidgetsShowDuration));
            }

            start += Constants.WinScreenWidgetsShowPause;
        }

        // Called explicitly because objects without a controller raise no show event.
        OnWidgetStateChanged();
    }

    /// <summary>
    /// Spacers are matched to the active widgets before the rebuild, so that the rebuild measures
    /// the right gaps.
    /// </summary>
    private void OnWidgetStateChanged()
    {
        bool anyActive = WidgetsList.Any(w => w.activeFlag);
        WinScreenScroll.SyncSpacers(EmptySpaces, WidgetsList);
        UpdateWidgetLayout(anyActive);
        UpdateDynamicEmptySpace();
        RebuildContent();
    }

    private void RebuildContent()
    {
        if (_scrollRect?.content is { } content)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        }
    }

    /// <summary>
    /// Overwrites the scroll rect's vertical flag on each call, so a value set elsewhere does not
    /// last.
    /// </summary>
    private void CalculateScrollGradientsAlpha()
    {
        if (_scrollRect?.content is not { } content || _scrollRect.viewport is not { } viewport)
        {
            return;
        }

        // Content that only fills the viewport does not scroll either.
        (bool scrolls, float top, float bottom) = content.rect.height <= viewport.rect.height
            ? (false, 0f, 0f)
            : WinScreenScroll.Gradients(content.rect.height, viewport.rect.height, _scrollRect.verticalNormalizedPosition);
        _scrollRect.vertical = scrolls;
        if (_topGradientCanvasGroup != null)
        {
            _topGradientCanvasGroup.alpha = top;
        }

        if (_bottomGradientCanvasGroup != null)
        {
            _bottomGradientCanvasGroup.alpha = bottom;
        }
    }

    private void CalculateRaysAlpha()
    {
        if (_rays.Count == 0 || _raysParentTransform == null)
        {
            return;
        }

        // Full at the star's starting height and gone one world unit away: a start of 3 and a
        // current y of 3.4 give 0.6.
        float alpha = 1f - Math.Min(Math.Abs(RaysParentStartPositionY - _raysParentTransform.position.y), 1f);
        // Compared with the last alpha written, not the last frame's, so a slow drift still adds
        // up until it passes 0.01.
        if (Math.Abs(alpha - CachedRaysAlpha) <= 0.01f)
        {
            return;
        }

        CachedRaysAlpha = alpha;
        // The first ray's colour is given to all of them; only the alpha is computed here.
        Color first = _rays[0].color;
        foreach (Image ray in _rays)
        {
            ray.color = new Color(first.r, first.g, first.b, alpha);
        }
    }

    private void CalculateLevelPreviewScale()
    {
        if (_levelPreviewFrame == null || _levelPreviewTransform == null)
        {
            return;
        }

        var corners = new Vector3[4];
        _levelPreviewFrame.GetWorldCorners(corners);
        // Corner 0 is the bottom left and corner 1 the top left, so the arguments are the window's
        // top edge, the frame's bottom edge and the frame's height, all in world units.
        float s = WinScreenScroll.PreviewScale(TopScrollPosition, corners[0].y, corners[1].y - corners[0].y);
        _levelPreviewTransform.localScale = new Vector3(s, s, 1f);
    }

    /// <summary>
    /// Only the height follows the star as the column scrolls; x and z stay where PlaceRaysAtStar
    /// put them.
    /// </summary>
    private void UpdateRaysPosition()
    {
        if (_raysParentTransform != null && _progressBarRect != null)
        {
            Vector3 p = _raysParentTransform.position;
            _raysParentTransform.position = new Vector3(p.x, _progressBarRect.position.y, p.z);
        }
    }
}
