/*
 * Runs a daily result screen from its open data to its hiding. Open stores the settings and drops
 * old widgets, PlayShow sets the star's fill, and ShowLogic plays the entrance once, building the
 * widgets before animating them. The collect button and the back key both end in NextLevel, whose
 * click mark makes PlayHide choose between a fade and an immediate hide. Three tween sequences and
 * one confetti routine are shared by these steps; each is stopped before it is replaced, and
 * KillAllSequences ends them together on hide, unload and destroy.
 */
using System.Collections;
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Quillmarsh;
using Talvonar.Ui;
using Talvonar.Ui.Utils;

namespace DailyChallenge;

/// <summary>
/// The common base of the daily result screens: the day's star, rays behind it, confetti, a foreground fade,
/// a scrolling column of the game's widgets and one button that leads on. The screen is its own show and hide
/// animation; the entrance plays only on the first show of an instance.
/// </summary>
public abstract partial class DailyChallengeGameResultScreen : AbstractWindowViewController, IShowAnimation, IHideAnimation, IOpen<DailyChallengeGameResultScreenSettings>
{
    /// <summary>Content height, in layout units, that takes a scroll gradient from 0 to 1.</summary>
    public const float AlphaStep = 100f;

    public const float SpaceBetweenWidgets = 24f;

    /// <summary>
    /// Theme colour key for the rays; _defaultRaysColor is passed along as the fallback.
    /// </summary>
    public const string RaysColorKey = "win_screen_rays_color";

    public Button? _buttonCollect;
    public RectTransform? _particlesHolder;
    public Image? _progressBar;
    public RectTransform? _progressBarRect;
    /// <summary>
    /// Set to full alpha by the entrance and faded out by the animated hide.
    /// </summary>
    public List<Graphic> _hiddenElements = [];
    public WinConfetti? _particlesConfetti;
    public ScrollRect? _scrollRect;
    public VerticalLayoutGroup? _scrollLayoutGroup;
    public RectTransform? _windowParentRectTransform;
    public CanvasGroup? _topGradientCanvasGroup;
    public CanvasGroup? _bottomGradientCanvasGroup;
    public ViewTemplate? _spacerTemplate;
    public RectTransform? _levelPreviewFrame;
    public List<Image> _rays = [];
    public RectTransform? _raysParentTransform;
    public RectTransform? _levelPreviewTransform;
    public Image? _foregroundFadeImage;
    public ContentSizeFitter? _contentSizeFitter;
    public Color _defaultRaysColor = new(1f, 1f, 1f, 0.35f);
    public List<SafeAreaBase> _safeAreas = [];
    public DailyChallengeWinScreenDynamicEmptySpace[] _dynamicEmptySpaces = [];
    public DailyChallengeWinScreenWidgetsDependentLayoutElement[] _widgetsDependentLayoutElements = [];

    /// <summary>Widget width on tablets, in the canvas's units.</summary>
    public float _tabletWidgetWidth = Constants.WinScreenTabletWidgetWidth;

    /// <summary>
    /// Set while a confetti fade waits or runs. The entrance and the hide share it, so starting one
    /// cancels the other.
    /// </summary>
    private Coroutine? _confettiRoutine;

    /// <summary>
    /// Turns false once the entrance starts and is not set back, so later shows of the instance
    /// take the ShowAgain path.
    /// </summary>
    public bool NeedPlayShowAnimation { get; private set; } = true;

    /// <summary>
    /// Set by NextLevel alone; PlayHide uses it to tell a player's choice from any other reason to
    /// close.
    /// </summary>
    public bool IsOkButtonClicked { get; private set; }

    public float CachedRaysAlpha { get; private set; }

    /// <summary>
    /// World y of the window's top edge, measured in OnInit; it stays 0 when no window parent is
    /// assigned.
    /// </summary>
    public float TopScrollPosition { get; private set; }

    /// <summary>
    /// World y at which the rays are fully visible; CalculateRaysAlpha fades them by their distance
    /// from it.
    /// </summary>
    public float RaysParentStartPositionY { get; private set; }

    /// <summary>
    /// Where the level preview stood after the entrance layout settled, so that PlayHide can put it
    /// back.
    /// </summary>
    public Vector3 StartStarPosition { get; private set; }

    /// <summary>
    /// Holds a value only between creation and kill, since each sequence clears its own property in
    /// OnKill. The same goes for the two below.
    /// </summary>
    public Sequence? ShowSequence { get; private set; }

    public Sequence? HideSequence { get; private set; }

    public Sequence? WidgetShowSequence { get; private set; }

    public DailyChallengeGameResultScreenSettings? Settings { get; protected set; }

    internal DailyChallengeSoundController? SoundController { get; private set; }

    public DailyChallengeController? DailyChallengeController { get; private set; }

    public List<SceneObject> WidgetsList { get; } = [];

    public List<SceneObject> EmptySpaces { get; } = [];

    public virtual void Open(DailyChallengeGameResultScreenSettings value)
    {
        Settings = value;
        // UpdateWidgets appends to the lists, so widgets of a former opening must go before the
        // next build.
        ClearWidgets();
    }

    /// <summary>
    /// Reports completion at once; the entrance tweens run on after onComplete.
    /// </summary>
    public virtual void PlayShow(Action showLogic, Action? onComplete)
    {
        if (_progressBar != null)
        {
            _progressBar.fillAmount = Settings?.Progress ?? 0f;
        }

        if (_particlesConfetti != null)
        {
            // An earlier fade can have left the confetti nearly transparent, and FadeConfetti
            // derives its running time from this alpha.
            _particlesConfetti.alpha = 1f;
        }

        showLogic();
        onComplete?.Invoke();
    }

    /// <summary>
    /// Ends in hideLogic, OnHidden and onComplete in that order on both paths, either immediately
    /// or from the sequence's callback.
    /// </summary>
    public void PlayHide(Action hideLogic, Action? onComplete)
    {
        KillHideSequence();
        HideSequence = Tweening.Sequence();
        HideSequence.OnKill(() => HideSequence = null);
        if (_scrollLayoutGroup != null)
        {
            // Keeps the layout from moving the widgets while they fade; ShowAgain turns it on
            // again.
            _scrollLayoutGroup.enabled = false;
        }

        // The fade needs both a player's click and settings that ask for it. Missing settings also
        // lead to the immediate hide.
        if (!IsOkButtonClicked || Settings?.NeedHideAnimation != true)
        {
            hideLogic();
            StopConfettiRoutine();
            OnHidden();
            onComplete?.Invoke();
            return;
        }

        // A preview scrolled to or past the window's top edge returns to its recorded place at
        // full size before the hide goes on.
        if (_levelPreviewTransform != null && _levelPreviewTransform.position.y >= TopScrollPosition)
        {
            _levelPreviewTransform.position = StartStarPosition;
            _levelPreviewTransform.localScale = Vector3.one;
        }

        foreach (Graphic graphic in _hiddenElements)
        {
            HideSequence.Join(graphic.FadeTo(0f, Constants.WinScreenHideDuration));
        }

        if (Settings.NeedShowRays)
        {
            foreach (Image ray in _rays)
            {
                HideSequence.Join(ray.FadeTo(0f, Constants.WinScreenHideDuration));
            }
        }

        foreach (SceneObject widget in WidgetsList)
        {
            if (GroupOf(widget) is { } group)
            {
                HideSequence.Join(group.FadeTo(0f, Constants.WinScreenHideDuration));
            }
        }

        // No pause here, so the confetti fades alongside the other elements.
        StartConfettiRoutine(0f, Constants.WinScreenHideDuration);
        // The time counts from the start of the sequence, so changing the fade duration alone does
        // not move the moment of hiding.
        HideSequence.InsertCallback(Constants.WinScreenHidePauseDuration, () =>
        {
            // The sequence has done its work; hiding must not kill it again from inside its own callback.
            HideSequence = null;
            hideLogic();
            OnHidden();
            onComplete?.Invoke();
        });
    }

    /// <summary>The lead-on action of the collect button and the back key.</summary>
    public virtual void NextLevel()
    {
        // Must be set before Hide, because PlayHide reads it. Unsubscribing first as well keeps a
        // second press of the button from leading on twice.
        IsOkButtonClicked = true;
        SoundController?.PlaySound(DailyChallengeSoundType.Click);
        Unsubscribe();
        Hide(false, true);
    }

    public virtual void OnBack()
    {
        // The escape handler stays assigned until HideLogic, so this check is what ignores the
        // back key once NextLevel has unsubscribed.
        if (IsSubscribed)
        {
            NextLevel();
        }
    }

    /// <summary>The star's bottom-left and top-right corners as points of the screen from 0 to 1.</summary>
    public virtual Vector2[] GetStarRectTransformCorners()
    {
        // Without a star or with an empty screen both points are zero, which also avoids a
        // division by zero.
        if (_progressBarRect == null || Screen.width <= 0 || Screen.height <= 0)
        {
            return [Vector2.zero, Vector2.zero];
        }

        var corners = new Vector3[4];
        _progressBarRect.GetWorldCorners(corners);
        var size = new Vector2(Screen.width, Screen.height);
        // On a 1000 by 2000 screen, a corner at (250, 500) becomes (0.25, 0.25).
        return [new Vector2(corners[0].x / size.x, corners[0].y / size.y), new Vector2(corners[2].x / size.x, corners[2].y / size.y)];
    }

    public void CloseAllParticles()
    {
        if (_particlesConfetti != null)
        {
            _particlesConfetti.Stop();
            _particlesConfetti.Clear();
        }
    }

    /// <summary>
    /// Names come from the settings, so widgets that are currently hidden are listed too; null
    /// before any open data.
    /// </summary>
    public List<string>? GetWidgetsForAnalytics() => Settings?.Widgets.Select(w => w.Name).ToList();

    /// <summary>
    /// Can be called repeatedly, since finished sequences are null. Killing the widget sequence
    /// with true also releases the orientation it holds.
    /// </summary>
    public virtual void KillAllSequences()
    {
        WidgetShowSequence?.Kill(true);
        ShowSequence?.Kill(true);
        HideSequence?.Kill(true);
        StopConfettiRoutine();
    }

    protected virtual void OnHidden() => KillAllSequences();

    protected override void OnInit()
    {
        SoundController = DailyChallengeContext.Require<DailyChallengeSoundController>();
        DailyChallengeController = DailyChallengeContext.Require<DailyChallengeController>();
        if (_particlesHolder != null)
        {
            // Pins the particles to the middle of the parent's top edge.
            _particlesHolder.anchorMin = new Vector2(0.5f, 1f);
            _particlesHolder.anchorMax = new Vector2(0.5f, 1f);
        }

        base.OnInit();
        if (_windowParentRectTransform != null)
        {
            var corners = new Vector3[4];
            _windowParentRectTransform.GetWorldCorners(corners);
            TopScrollPosition = corners[1].y;
        }
    }

    protected override void OnSubscribe()
    {
        _buttonCollect?.onClick.AddListener(NextLevel);
        if (_manager is not null)
        {
            // Assigned rather than added, so this replaces any handler set before; HideLogic
            // clears it.
            _manager.OnEscape = OnBack;
        }

        foreach (SceneObject widget in WidgetsList)
        {
            widget.Get<AbstractWidgetController>()?.Subscribe();
        }
    }

    protected override void OnUnsubscribe()
    {
        _buttonCollect?.onClick.RemoveListener(NextLevel);
        foreach (SceneObject widget in WidgetsList)
        {
            widget.Get<AbstractWidgetController>()?.Unsubscribe();
        }
    }

    protected override void ShowLogic(Action? onComplete)
    {
        base.ShowLogic(onComplete);
        if (!NeedPlayShowAnimation)
        {
            ShowAgain();
            return;
        }

        // Without open data there is nothing to animate; the screen still shows and can be left.
        if (Settings is not { } settings)
        {
            EngineLog.Warning("[dailychallenge] A result screen was shown without its open data.");
            return;
        }

        // Cleared only past the settings check, so a show without open data does not use up the
        // entrance.
        NeedPlayShowAnimation = false;
        foreach (Graphic graphic in _hiddenElements)
        {
            SetAlpha(graphic, 1f);
        }

        KillShowSequence();
        ShowSequence = Tweening.Sequence();
        ShowSequence.OnKill(() => ShowSequence = null);
        UpdateDynamicEmptySpace();
        if (_foregroundFadeImage != null)
        {
            // With a starting fade the cover begins opaque and clears; otherwise it is made
            // transparent at once.
            SetAlpha(_foregroundFadeImage, settings.NeedFadeOnStart ? 1f : 0f);
            if (settings.NeedFadeOnStart)
            {
                ShowSequence.Join(_foregroundFadeImage.FadeTo(0f, Constants.WinScreenShowFadeDuration));
            }
        }

        _particlesHolder?.sceneObject.SetActive(settings.NeedParticles);
        if (settings.NeedParticles)
        {
            _particlesConfetti?.Play();
            SoundController?.PlaySound(DailyChallengeSoundType.CupScreenAnimation);
        }

        // Waits out the particles' time, then fades and clears them. It also runs when particles
        // are off, where it merely ends in the same clearing.
        StartConfettiRoutine(Constants.ParticlesDuration, Constants.ParticlesHideDuration);
        // Needs the ShowSequence created above, as the ray tweens join it.
        ShowRays(settings.NeedShowRays);
        // Has to precede the widget animation, which walks the list filled here.
        UpdateWidgets(settings);
        PlayWidgetShowAnimation();
        // A provisional height for the frames before the layout settles; PlaceRaysAtStar replaces
        // it.
        RaysParentStartPositionY = _raysParentTransform?.position.y ?? 0f;
        StartRoutine(AfterFrames(2, PlaceRaysAtStar));
        // The dynamic spacers also take their height two frames on, which can shift the star, so
        // the rays are placed once more a frame later.
        StartRoutine(AfterFrames(3, PlaceRaysAtStar));
    }

    protected override void HideLogic(Action? onComplete)
    {
        // Running tweens are finished before the widgets are hidden, so none of them keeps
        // changing a hidden widget.
        KillAllSequences();
        foreach (SceneObject widget in WidgetsList)
        {
            HideWidget(widget);
        }

        if (_manager is not null)
        {
            _manager.OnEscape = null;
        }

        base.HideLogic(onComplete);
    }

    protected override void OnUnload() => KillAllSequences();

    // A turned screen starts the column from its top again, without the entrance's particles.
    protected override void OnOrientationChanged(TalvScreenOrientation obj)
    {
        base.OnOrientationChanged(obj);
        // Waits one frame before touching the scroll position and the safe areas; 1 is the top of
        // the scroll.
        StartRoutine(AfterFrames(1, () =>
        {
            if (_scrollRect != null)
            {
                _scrollRect.verticalNormalizedPosition = 1f;
            }

            UpdateDynamicEmptySpace();
            CloseAllParticles();
            foreach (SafeAreaBase safeArea in _safeAreas)
            {
                safeArea.OnRotate(obj);
            }
        }));
    }

    // The screen is symmetric; its texts are shaped right to left themselves, so the window is not mirrored.
    protected override void ApplyLocalization(string? languageCode)
    {
    }

    protected override void OnDestroy()
    {
        KillAllSequences();
        base.OnDestroy();
    }

    protected override void Update()
    {
        CalculateScrollGradientsAlpha();
        // Uses the rays' height as it stands before UpdateRaysPosition moves them later in the
        // same update.
        CalculateRaysAlpha();
        CalculateLevelPreviewScale();
        UpdateRaysPosition();
    }

    protected static void SetAlpha(Graphic graphic, float alpha)
    {
        Color c = graphic.color;
        graphic.color = new Color(c.r, c.g, c.b, alpha);
    }

    /// <summary>
    /// With 2 it yields twice and acts on the resume after the second; with 0 it acts on the first
    /// step without waiting.
    /// </summary>
    protected static IEnumerator AfterFrames(int frames, Action action)
    {
        for (int i = 0; i < frames; i++)
        {
            yield return null;
        }

        action();
    }

    /// <summary>
    /// Undoes what hiding changed: the layout group that PlayHide disabled and the widgets that
    /// HideLogic hid. The particles stay off, and the last sibling is drawn above the others.
    /// </summary>
    private void ShowAgain()
    {
        if (_scrollLayoutGroup != null)
        {
            _scrollLayoutGroup.enabled = true;
        }

        foreach (SceneObject widget in WidgetsList)
        {
            ShowWidget(widget);
        }

        _particlesHolder?.sceneObject.SetActive(false);
        transform.SetAsLastSibling();
    }

    /// <summary>
    /// Requires a live ShowSequence when show is true. Each ray starts transparent in the theme's
    /// colour and reaches that colour's own alpha in 0.8 seconds.
    /// </summary>
    private void ShowRays(bool show)
    {
        Color target = ThemeColors.Get(RaysColorKey, _defaultRaysColor);
        if (!show)
        {
            _raysParentTransform?.sceneObject.SetActive(false);
            return;
        }

        foreach (Image ray in _rays)
        {
            ray.color = new Color(target.r, target.g, target.b, 0f);
            ShowSequence!.Join(ray.ColorTo(target, 0.8f));
        }
    }

    private void PlaceRaysAtStar()
    {
        if (_raysParentTransform != null && _progressBarRect != null)
        {
            _raysParentTransform.position = _progressBarRect.position;
            // Recorded right after the move, so the distance is zero here and the rays count as
            // fully visible.
            RaysParentStartPositionY = _raysParentTransform.position.y;
        }

        if (_levelPreviewTransform != null)
        {
            StartStarPosition = _levelPreviewTransform.position;
        }
    }

    private void StartConfettiRoutine(float pause, float duration)
    {
        StopConfettiRoutine();
        _confettiRoutine = StartRoutine(FadeConfetti(pause, duration, CloseAllParticles));
    }

    private void StopConfettiRoutine()
    {
        if (_confettiRoutine != null)
        {
            StopRoutine(_confettiRoutine);
            _confettiRoutine = null;
        }
    }

    // Scaled time: the confetti waits, then fades from its current alpha over the duration.
    private IEnumerator FadeConfetti(float pause, float duration, Action done)
    {
        yield return Wait.Seconds(pause);
        if (_particlesConfetti != null && duration > 0f)
        {
            // Starts partway when the confetti is already faint: alpha 0.5 and duration 2 give t =
            // 1, so half the time remains. Frames of 0.5 seconds then write 0.5, 0.25 and 0. The
            // duration check above prevents a division by zero.
            for (float t = _particlesConfetti.alpha * duration; t >= 0f; t -= Time.frameDelta)
            {
                _particlesConfetti.alpha = t / duration;
                yield return Wait.EndOfFrame;
            }
        }

        // Cleared before the final action, so a later stop does not act on a routine that has
        // already ended.
        _confettiRoutine = null;
        done();
    }

    private void KillShowSequence() => ShowSequence?.Kill(true);

    private void KillHideSequence() => HideSequence?.Kill(true);
}
