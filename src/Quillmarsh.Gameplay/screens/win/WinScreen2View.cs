/*
 * Runs the win screen from its first measure to the end of the show. PlayShow keeps the completion
 * action, RunWinScreenAnimation starts the confetti and the entrance side by side, and EndEntrance
 * then lets the preview scale and calls back. ShowWidgets starts a separate routine that reveals
 * the widgets one by one, turns the scroll on and runs the kept action. Meanwhile Update reads the
 * scroll each frame and sets the edge gradients, the rays' alpha and the preview's scale. The
 * routine handles, the cached window top and the scaling flag are the state these steps share.
 */
using System.Collections;
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Talvonar.Ui;
using Talvonar.Utils;

namespace Quillmarsh;

/// <summary>
/// The win screen's view: a vertical scroll of title, board preview, widgets and buttons over the win
/// background, with rays behind the preview and confetti over it. The entrance flashes white, settles the board
/// into the preview frame and lowers its shadow; afterwards the preview shrinks as it scrolls up.
/// </summary>
public sealed class WinScreen2View : AbstractWindowView, IShowAnimation
{
    /// <summary>
    /// Seconds the confetti plays at full strength before FadeParticles starts to fade it.
    /// </summary>
    public const float _ParticlesDuration = 3.5f;
    public const float _ParticlesHideDuration = 1.0f;
    public const float _WinScreenHideDuration = 0.4f;
    public const float _AlphaStep = 100f;
    public const float SpaceBetweenWidgets = 24f;

    /// <summary>
    /// Offset in canvas units that Rise adds to a widget's y at the start and takes back to zero.
    /// </summary>
    private const float WidgetRise = 24f;
    private const float WidgetFade = 0.3f;

    public ScrollRect? _scrollRect;
    public RectTransform? _windowParentRectTransform;
    public Image? _backgroundBase;
    public Image? _background;
    public Image? _topGradient;
    public Image? _bottomGradient;
    /// <summary>
    /// These three colours serve the Default mode and the three Alt ones TodaysGoals;
    /// SetupBackground picks the set.
    /// </summary>
    public Color _materialBack;
    public Color _materialTopGradient;
    public Color _materialBottomGradient;
    public Color _materialBackAlt;
    public Color _materialTopGradientAlt;
    public Color _materialBottomGradientAlt;
    public ViewTemplate? _spacerTemplate;
    public Button? _nextButton;
    public Button? _mainButton;
    public RectTransform? _mainButtonRect;
    public Image? _nextButtonShadow;
    public Hostbridge.Glyphmesh.GlyphmeshText? _title;
    public Hostbridge.Glyphmesh.GlyphmeshText? _buttonNextText;
    public List<Image> _rays = [];
    public RectTransform? _raysParentTransform;
    /// <summary>
    /// The rays' alpha at full strength, copied from _altRaysColor by SetupBackground and handed to
    /// WinScreenScroll.RaysAlpha as the base value.
    /// </summary>
    public float _spriteRenderAlpha = 1f;
    public RectTransform? _levelPreviewFrame;
    public RectTransform? _levelPreviewTransform;
    public RectTransform? _boardPreviewParent;
    public RectTransform? _boardPreviewFrame;
    public Image? _whiteBg;
    public RectTransform? _particlesObject;
    public WinConfetti? _particlesConfetti;
    public LayoutElement? _dynamicEmptySpace;
    public LayoutElement? _dynamicLevelPreview;
    public LayoutElement? _spaceBetweenTitleAndLevelPreview;
    public DeviceSpecificFloat _dynamicEmptySpaceFloat = new();
    public DeviceSpecificFloat _dynamicLevelPreviewFloat = new();
    public RectTransform? _safeAreaRectTransform;
    public VerticalLayoutGroup? _scrollLayoutGroup;
    /// <summary>A widget's width on a tablet before the side margins, in this canvas's reference units.</summary>
    public float _tabletWidgetWidth = 375f;
    public Color _altRaysColor = new(1f, 1f, 1f, 38f / 255f);
    public Color _altShadowColor = new(50f / 255f, 111f / 255f, 183f / 255f, 0.15f);

    /// <summary>Places the screen in the window and again whenever the window changes.</summary>
    internal WinScreenLayout? layout;

    /// <summary>
    /// Starts at -1, so the first alpha between 0 and 1 differs by more than the 0.01 threshold in
    /// UpdateRays and is painted.
    /// </summary>
    private float _cachedRaysAlpha = -1f;
    /// <summary>
    /// World y of the window's top edge. It is cached, so a moved or resized window needs
    /// FollowLayout before Update measures against it correctly.
    /// </summary>
    private float _topScrollPosition;
    /// <summary>
    /// False until EndEntrance, so the scroll effect doesn't scale the preview while the entrance
    /// is still settling the board.
    /// </summary>
    private bool _canScalePreview;
    /// <summary>
    /// Emptied by CompleteShow before it is run, so one show completes at most once.
    /// </summary>
    private Action? _onShowComplete;
    private Coroutine? _particlesRoutine;
    private Coroutine? _widgetsRoutine;

    public bool CanScalePreview => _canScalePreview;

    public RectTransform? ScrollContent => _scrollRect?.content;

    /// <summary>The widgets the controller made, in order; the layout keeps the first one that shows in view.</summary>
    public IReadOnlyList<SceneObject> Cards { get; set; } = [];

    public override void Init()
    {
        base.Init();
        _canScalePreview = false;
        FollowWindowTop();
    }

    /// <summary>After the layout moved things: the rays stand behind the preview again and the window's top is read afresh.</summary>
    internal void FollowLayout()
    {
        // The rays are not a child of the preview, so they have to be given its position by hand.
        if (_raysParentTransform != null && _levelPreviewFrame != null)
        {
            _raysParentTransform.position = _levelPreviewFrame.position;
        }

        FollowWindowTop();
    }

    private void FollowWindowTop()
    {
        // Without a window rect the top edge counts as 0.
        _topScrollPosition = TopEdge(_windowParentRectTransform);
        if (_particlesObject != null)
        {
            // Only y follows the window; x and z stay as they were.
            Vector3 p = _particlesObject.position;
            _particlesObject.position = new Vector3(p.x, _topScrollPosition, p.z);
        }
    }

    /// <summary>The show animation: keeps the completion action, which the widget routine runs at its end.</summary>
    public void PlayShow(Action showLogic, Action? onComplete)
    {
        // Stored before showLogic runs, so show logic that calls CompleteShow straight away finds
        // the action.
        _onShowComplete = onComplete;
        showLogic();
    }

    /// <summary>Runs a kept completion action at once, for a show that plays no entrance.</summary>
    public void CompleteShow()
    {
        // The field is cleared first, so an action that calls CompleteShow again does nothing, and
        // one that starts a new show keeps that show's action.
        Action? done = _onShowComplete;
        _onShowComplete = null;
        done?.Invoke();
    }

    /// <summary>Set by the controller; the view drops its buttons' listeners when it unsubscribes.</summary>
    public Action? NextAction { get; set; }

    public Action? MainAction { get; set; }

    protected override void OnUnsubscribe()
    {
        // The listener is removed by its delegate, so these properties must still hold the ones
        // that were added to the buttons.
        if (NextAction != null)
        {
            _nextButton?.onClick.RemoveListener(NextAction);
        }

        if (MainAction != null)
        {
            _mainButton?.onClick.RemoveListener(MainAction);
        }
    }

    /// <summary>
    /// Picks the colours by mode and throws on an unknown mode before anything is tinted. Both
    /// modes share the rays and shadow colours.
    /// </summary>
    internal void SetupBackground(WinScreenMode mode)
    {
        (Color back, Color top, Color bottom) = mode switch
        {
            WinScreenMode.Default => (_materialBack, _materialTopGradient, _materialBottomGradient),
            WinScreenMode.TodaysGoals => (_materialBackAlt, _materialTopGradientAlt, _materialBottomGradientAlt),
            _ => throw new ArgumentOutOfRangeException("winScreenMode", mode, "No background for this win screen mode."),
        };
        Tint(_backgroundBase, bottom, 1f);
        Tint(_background, back, 1f);
        // The scroll gradients get only their hue here and start invisible; UpdateGradients sets
        // their alpha from the scroll position.
        Tint(_topGradient, top, 0f);
        Tint(_bottomGradient, bottom, 0f);
        foreach (Image ray in _rays)
        {
            ray.color = _altRaysColor;
        }

        _spriteRenderAlpha = _altRaysColor.a;
        if (_nextButtonShadow != null)
        {
            _nextButtonShadow.color = _altShadowColor;
        }
    }

    /// <summary>
    /// Starts the entrance, or, with no board root or preview rects, goes straight to EndEntrance.
    /// In that case onDone runs before this method returns and no confetti plays.
    /// </summary>
    internal void RunWinScreenAnimation(BoardOnWinController? board, Action onDone, bool isTutorial)
    {
        // The heights come first, because the positions and widths read below depend on them.
        SetHeights(isTutorial);
        if (board?.BoardRoot is not { } root || _boardPreviewFrame == null || _boardPreviewParent == null)
        {
            EndEntrance(board, onDone);
            return;
        }

        if (_raysParentTransform != null && _levelPreviewFrame != null)
        {
            _raysParentTransform.position = _levelPreviewFrame.position;
        }

        // The board comes from the middle of the window, where the game screen left it.
        float width = _boardPreviewParent.rect.width;
        // Setting the world position also changes anchoredPosition, which Entrance reads as its
        // starting point and blends to zero.
        _boardPreviewFrame.position = Centre(_windowParentRectTransform) ?? _boardPreviewFrame.position;
        Vector3 startScale = board.GetParentScale(width);
        _boardPreviewFrame.localScale = startScale;
        Vector3 inParent = board.GetScaleInParent(width);
        // The sign of x is kept, so a mirrored board stays mirrored: x = -1 with a new scale of
        // 0.6 becomes -0.6.
        root.localScale = new Vector3(root.localScale.x < 0f ? -inParent.x : inParent.x, inParent.y, inParent.z);
        root.anchoredPosition = Vector2.zero;

        // The frame and its border keep their corner radius on screen while the board root is scaled.
        float k = inParent.x;
        if (board.FrameImage != null)
        {
            board.FrameImage.pixelsPerUnitMultiplier = k;
        }

        if (board.FrameBorderImage != null)
        {
            board.FrameBorderImage.pixelsPerUnitMultiplier = k;
        }

        // Its size, so what it reaches beyond the frame stays as wide on screen as well.
        if (board.FrameImage != null && k > 0f)
        {
            // Dividing by k cancels the root's scale: with k = 0.5 a sizeDelta of 40 grows to 80,
            // which again shows as 40. The check on k above keeps zero out of the division.
            RectTransform frameImage = board.FrameImage.rectTransform;
            frameImage.SizeDeltaTo(frameImage.sizeDelta / k, UIConstants.WinAnimationDuration);
        }

        float shadowStart = board.ShadowRect != null ? board.ShadowRect.offsetMin.y : 0f;
        if (_whiteBg != null)
        {
            // Object and component are both switched on, because EndEntrance switches both off.
            _whiteBg.sceneObject.SetActive(true);
            _whiteBg.enabled = true;
            Tint(_whiteBg, _whiteBg.color, 1f);
        }

        // The handle is kept so that StopParticles can cut the confetti short.
        _particlesRoutine = StartRoutine(FadeParticles());
        StartRoutine(Entrance(board, onDone, startScale, shadowStart));
    }

    /// <summary>
    /// A sequence still running is stopped first, so two never reveal widgets at once. The show
    /// callback is called once for each list entry, just before it fades in.
    /// </summary>
    public void ShowWidgets(IReadOnlyList<SceneObject> widgets, Action<SceneObject> show)
    {
        if (_widgetsRoutine != null)
        {
            StopRoutine(_widgetsRoutine);
        }

        _widgetsRoutine = StartRoutine(ShowWidgetsRoutine(widgets, show));
    }

    /// <summary>
    /// Stopping skips the end of the sequence, so the kept completion action stays until
    /// CompleteShow is called.
    /// </summary>
    public void StopWidgets()
    {
        if (_widgetsRoutine != null)
        {
            StopRoutine(_widgetsRoutine);
            _widgetsRoutine = null;
        }
    }

    /// <summary>
    /// Can be called whether or not confetti is running, since each step checks what it needs;
    /// OnDestroy relies on that.
    /// </summary>
    public void StopParticles()
    {
        if (_particlesRoutine != null)
        {
            StopRoutine(_particlesRoutine);
            _particlesRoutine = null;
        }

        CloseParticles();
        if (_particlesObject != null)
        {
            _particlesObject.sceneObject.SetActive(false);
        }
    }

    protected override void Update()
    {
        UpdateGradients();
        UpdateRays();
        if (_canScalePreview && _levelPreviewFrame != null && _levelPreviewTransform != null)
        {
            // Lengths are divided by this unit before they reach WinScreenScroll. In a window 1920
            // pixels tall the unit is 192, so a preview 660 pixels high counts as about 3.44.
            float unit = WorldUnit();
            // The frame is measured but its child _levelPreviewTransform is scaled, so the result
            // doesn't feed back into the next frame's measure.
            float a = WinScreenScroll.PreviewScale(_topScrollPosition / unit, BottomEdge(_levelPreviewFrame) / unit, _levelPreviewFrame.rect.height * _levelPreviewFrame.lossyScale.y / unit);
            _levelPreviewTransform.localScale = new Vector3(a, a, 1f);
        }
    }

    protected override void OnDestroy()
    {
        StopParticles();
        base.OnDestroy();
    }

    // The heights of the preview and the spaces around it follow the device and the window; the layout sets them.
    private void SetHeights(bool isTutorial) => layout?.Place(isTutorial);

    /// <summary>
    /// Moves flash, scale, position and shadow by one curve value per frame, counted in unscaled
    /// time. Time is added before the curve is read, so the last pass runs at a ratio of 1 or
    /// slightly above.
    /// </summary>
    private IEnumerator Entrance(BoardOnWinController board, Action onDone, Vector3 startScale, float shadowStart)
    {
        float elapsed = 0f;
        Vector2 startPosition = _boardPreviewFrame!.anchoredPosition;
        while (elapsed < UIConstants.WinAnimationDuration)
        {
            yield return null;
            elapsed += Time.unscaledFrameDelta;
            float e = UIConstants.WinAnimationCurve.Evaluate(elapsed / UIConstants.WinAnimationDuration);
            if (_whiteBg != null)
            {
                Tint(_whiteBg, _whiteBg.color, 1f - e);
            }

            // Blends from the start scale to 1: a start of 1.5 gives 1.25 when e is 0.5.
            float s = startScale.x + (1f - startScale.x) * e;
            _boardPreviewFrame.localScale = new Vector3(s, s, 1f);
            _boardPreviewFrame.anchoredPosition = startPosition * (1f - e);
            if (board.ShadowRect != null)
            {
                // The offset is read again each frame so that x keeps its current value; y is
                // computed from the fixed start.
                Vector2 min = board.ShadowRect.offsetMin;
                board.ShadowRect.offsetMin = new Vector2(min.x, shadowStart + (UIConstants.ShadowOffsetOnWinScreen - shadowStart) * e);
            }
        }

        EndEntrance(board, onDone);
    }

    /// <summary>
    /// Common end of both paths. onDone comes last, so the callback finds the flash gone and
    /// preview scaling allowed.
    /// </summary>
    private void EndEntrance(BoardOnWinController? board, Action onDone)
    {
        if (_whiteBg != null)
        {
            _whiteBg.enabled = false;
            _whiteBg.sceneObject.SetActive(false);
        }

        board?.SetBoardContentSortOrdering(3);
        _canScalePreview = true;
        onDone();
    }

    /// <summary>
    /// Waits out the entrance's length, then reveals a widget every 0.2 seconds: the third starts
    /// 0.6 seconds after that wait. An empty list still reaches the end and completes the show.
    /// </summary>
    private IEnumerator ShowWidgetsRoutine(IReadOnlyList<SceneObject> widgets, Action<SceneObject> show)
    {
        yield return Wait.Seconds(UIConstants.WinAnimationDuration);
        foreach (SceneObject widget in widgets)
        {
            yield return Wait.Seconds(0.2f);
            // The widget controller's own group is preferred; a widget without one falls back to a
            // CanvasGroup on its object, and with neither it only moves.
            CanvasGroup? group = widget.Get<AbstractWidgetController>()?.Group ?? widget.Get<CanvasGroup>();
            if (group != null)
            {
                // Made transparent before show, so the widget isn't seen at full strength ahead of
                // its fade.
                group.alpha = 0f;
            }

            show(widget);
            // Not waited for: a fade takes 0.3 seconds, so it overlaps the next widget's start by
            // about 0.1.
            StartRoutine(Rise(widget, group));
        }

        // Lets the last widget finish its fade before scrolling is allowed.
        yield return Wait.Seconds(WidgetFade);
        // Cleared before CompleteShow, so a completion action that calls StopWidgets or
        // ShowWidgets doesn't try to stop this ending routine.
        _widgetsRoutine = null;
        if (_scrollRect != null)
        {
            _scrollRect.enabled = true;
        }

        CompleteShow();
    }

    /// <summary>
    /// Fades one widget in while its content moves to its resting place. Halfway, at 0.15 seconds,
    /// alpha is 0.5 and the offset 12 units.
    /// </summary>
    private static IEnumerator Rise(SceneObject widget, CanvasGroup? group)
    {
        RectTransform? content = widget.Get<AbstractWidgetController>()?.ContentParent
            ?? (widget.transform.childCount > 0 ? widget.transform.GetChild(0) as RectTransform : null);
        // The resting place is read before the first move, because every later position is
        // computed from it.
        Vector2 rest = content != null ? content.anchoredPosition : Vector2.zero;
        float elapsed = 0f;
        while (elapsed < WidgetFade && widget != null)
        {
            float t = elapsed / WidgetFade;
            if (group != null)
            {
                group.alpha = t;
            }

            if (content != null)
            {
                content.anchoredPosition = rest + new Vector2(0f, WidgetRise * (1f - t));
            }

            yield return null;
            elapsed += Time.frameDelta;
        }

        // The loop ends without drawing t = 1, so the exact final values are set here.
        if (group != null)
        {
            group.alpha = 1f;
        }

        if (content != null)
        {
            content.anchoredPosition = rest;
        }
    }

    private IEnumerator FadeParticles()
    {
        if (_particlesObject != null)
        {
            _particlesObject.sceneObject.SetActive(true);
        }

        if (_particlesConfetti == null)
        {
            yield break;
        }

        // Raised while the confetti plays; CloseParticles puts it back to 0.
        _particlesConfetti.sortingOrder = 1000;
        _particlesConfetti.Play();
        yield return Wait.Seconds(_ParticlesDuration);
        // The fade starts from the current alpha at a constant rate: from 1 it takes one second,
        // from 0.5 half a second.
        float remaining = _particlesConfetti.alpha * _ParticlesHideDuration;
        while (remaining > 0f)
        {
            _particlesConfetti.alpha = remaining / _ParticlesHideDuration;
            yield return null;
            remaining -= Time.frameDelta;
        }

        _particlesConfetti.alpha = 0f;
        _particlesRoutine = null;
        CloseParticles();
    }

    private void CloseParticles()
    {
        if (_particlesConfetti != null)
        {
            _particlesConfetti.sortingOrder = 0;
            _particlesConfetti.Stop();
            _particlesConfetti.Clear();
        }
    }

    private void UpdateGradients()
    {
        if (_scrollRect?.content is not { } content || _scrollRect.viewport is not { } viewport)
        {
            return;
        }

        // The first result switches vertical scrolling on or off; the other two are the alphas of
        // the top and bottom gradients.
        var (scrolls, top, bottom) = WinScreenScroll.Gradients(content.rect.height, viewport.rect.height, _scrollRect.verticalNormalizedPosition);
        _scrollRect.vertical = scrolls;
        // Only the alpha changes. The white fallback is never painted, since Tint skips a missing
        // image.
        Tint(_topGradient, _topGradient?.color ?? Color.white, top);
        Tint(_bottomGradient, _bottomGradient?.color ?? Color.white, bottom);
    }

    private void UpdateRays()
    {
        if (_rays.Count == 0 || _levelPreviewTransform == null || _raysParentTransform == null)
        {
            return;
        }

        float unit = WorldUnit();
        float alpha = WinScreenScroll.RaysAlpha(_levelPreviewTransform.position.y / unit, _raysParentTransform.position.y / unit, _spriteRenderAlpha);
        // Compared with the last painted alpha, not the last computed one, so slow changes add up
        // until they pass 0.01 and are painted.
        if (Math.Abs(alpha - _cachedRaysAlpha) <= 0.01f)
        {
            return;
        }

        _cachedRaysAlpha = alpha;
        Color first = _rays[0].color;
        foreach (Image ray in _rays)
        {
            ray.color = new Color(first.r, first.g, first.b, alpha);
        }
    }

    /// <summary>
    /// Uses the colour's red, green and blue but replaces its alpha with the given one.
    /// </summary>
    private static void Tint(Image? image, Color color, float alpha)
    {
        if (image != null)
        {
            image.color = new Color(color.r, color.g, color.b, alpha);
        }
    }

    // Our canvases place UI in screen pixels; the scroll effects are tuned to a camera world ten units tall.
    private float WorldUnit()
    {
        float height = _windowParentRectTransform != null ? _windowParentRectTransform.rect.height * _windowParentRectTransform.lossyScale.y : 0f;
        // A missing or flat window gives 1, so callers can divide by the result.
        return height > 0f ? height / 10f : 1f;
    }

    private static float TopEdge(RectTransform? rect) => Edge(rect, 1);

    /// <summary>
    /// Null without a rect; the entrance then starts from the frame's own position.
    /// </summary>
    private static Vector3? Centre(RectTransform? rect) => rect?.TransformPoint(new Vector3(rect.rect.center.x, rect.rect.center.y, 0f));

    private static float BottomEdge(RectTransform? rect) => Edge(rect, 0);

    /// <summary>
    /// Corner 1 means the upper edge and anything else the lower one; the result is the world y.
    /// </summary>
    private static float Edge(RectTransform? rect, int corner)
    {
        if (rect == null)
        {
            return 0f;
        }

        // The lower or upper left corner in world space, without a corners array each frame.
        Rect r = rect.rect;
        return rect.TransformPoint(new Vector3(r.x, corner == 1 ? r.y + r.height : r.y, 0f)).y;
    }
}
