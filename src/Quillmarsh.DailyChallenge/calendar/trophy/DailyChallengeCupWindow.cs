/*
 * Plays the award screen for a finished month. Open stores the settings, PlayShow writes the
 * sentence and loads the cup, and WinAnimation builds one tween sequence that flies the cup to
 * CupRect while the rest fades in. Callbacks on that sequence start the confetti, unlock closing
 * and finally mark the cup as in place, which lets FollowCupPlace move it. The collect button and
 * the back key both go through OnBack, which checks _canBeClosed. HideLogic ends the sequence, the
 * toasts and the confetti, and resets the rays for the next show. Open has to run before PlayShow.
 */
using System.Collections;
using System.Globalization;
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Talvonar.Localization;
using Talvonar.Themes;
using Talvonar.Ui;

namespace DailyChallenge;

/// <summary>
/// The month's trophy, won: it flies from the calendar to the middle of the screen while it turns from the locked
/// to the won colour, over a background with rays, a title, the month named in a sentence and a collect button.
/// It can be closed one second in; until then the button only clicks and the back key does nothing.
/// </summary>
internal sealed partial class DailyChallengeCupWindow : AbstractWindowViewController, IOpen<DailyChallengeCupWindowSettings>, IShowAnimation
{
    public const string Id = "dc_get_award";
    public const string CupDescription = Constants.CupDescription;
    public const string MonthForCupScreen = Constants.MonthForCupScreen;
    private const ProjectFontStyle _DescriptionFontStyle = ProjectFontStyle.BodyBold;

    private DailyChallengeCupWindowSettings? _settings;
    private DailyChallengeSoundController? _soundController;
    private LocalizationControllerBase? _localizationController;
    private TmpFontsControllerBase? _fontsController;
    private RectTransform? _rootCanvas;
    /// <summary>
    /// The running show animation; it is set back to null when the sequence completes, so HideLogic
    /// only has to end one that is still active.
    /// </summary>
    private Sequence? _sequence;
    /// <summary>
    /// Gate for both ways of closing: PlayShow clears it and UnlockClose sets it from the sequence.
    /// </summary>
    private bool _canBeClosed;
    /// <summary>
    /// False while the cup is flying, so a layout change cannot pull it off its tween; the
    /// completion callback sets it and then catches up with FollowCupPlace.
    /// </summary>
    private bool _cupInPlace;
    private Coroutine? _confettiRoutine;

    public Button? ButtonCollect { get; set; }

    public Image? CupImage { get; set; }

    /// <summary>The month's cup picture on <see cref="CupImage"/>, in its full-screen size.</summary>
    public DailyChallengeCupImage? CupView { get; set; }

    /// <summary>
    /// The cup's destination: its anchored position and size are the end values of the flight, and
    /// FollowCupPlace copies them again afterwards.
    /// </summary>
    public RectTransform? CupRect { get; set; }

    public CanvasGroup? Background { get; set; }

    public GlyphmeshText? Title { get; set; }

    public GlyphmeshText? Description { get; set; }

    public CanvasGroup? ButtonGroup { get; set; }

    public List<Graphic> Rays { get; set; } = new();

    public List<CanvasGroup> Flares { get; set; } = new();

    public Quillmarsh.WinConfetti? ParticlesConfetti { get; set; }

    public override string ScreenId => Id;

    public bool CanBeClosed => _canBeClosed;

    public void Open(DailyChallengeCupWindowSettings value) => _settings = value;

    public void PlayShow(Action showLogic, Action? onComplete)
    {
        // Both flags are reset because the same window object may be shown again with the values
        // of its last show.
        _canBeClosed = false;
        _cupInPlace = false;
        if (Description is not null && _settings is not null && _localizationController is not null)
        {
            // The sentence is built in three steps: the month number gives a key (March is
            // inserted as "03"), that key's text is itself a format that receives the year, and
            // the result fills the placeholder in the description text.
            string month = string.Format(CultureInfo.InvariantCulture, MonthForCupScreen, _settings.Month.Month.ToString("00", CultureInfo.InvariantCulture));
            string name = string.Format(CultureInfo.InvariantCulture, _localizationController.GetValueByKey(month), _settings.Month.Year);
            string text = string.Format(CultureInfo.InvariantCulture, _localizationController.GetValueByKey(CupDescription), name);
            Description.text = _localizationController.IsArabic ? ArabicSupport.Fix(text, true, _localizationController.UseHindu) : text;
        }

        // Font settings are applied only when both the font entry and its asset exist; otherwise
        // the text keeps the font it was built with.
        if (Description is not null && _fontsController?.GetFont(_DescriptionFontStyle) is { Asset: { } asset } font)
        {
            Description.font = asset;
            Description.characterSpacing = font.CharSpace;
            Description.lineSpacing = font.LineSpace;
            Description.fontSize = Description.fontSizeMax = font.FontSize;
        }

        // A long sentence wraps; its lines are fixed in reading order so the mirrored window keeps them so.
        if (Description is not null && _localizationController?.IsArabic == true)
        {
            Description.FixArabicLines(true);
        }

        if (ParticlesConfetti != null)
        {
            // The previous show's fade leaves the confetti almost transparent, so its opacity is
            // restored before it can play again.
            ParticlesConfetti.alpha = 1f;
        }

        showLogic();
        if (_settings is not null)
        {
            CupView?.LoadCupSprite(_settings.Month);
        }

        if (CupImage is not null)
        {
            // The cup starts in the locked colour here, ahead of the routine, which sets the same
            // colour again just before tweening it to the unlocked one.
            CupImage.color = ThemeColor(DailyThemeColorKey.cup_locked);
        }

        StartRoutine(WinAnimation(onComplete));
    }

    protected override void OnInit()
    {
        base.OnInit();
        _soundController = DailyChallengeContext.Require<DailyChallengeSoundController>();
        _localizationController = DailyChallengeContext.Optional<LocalizationControllerBase>();

        // The game's fonts are made after the module starts, so without the module's own the running ones serve.
        _fontsController = DailyChallengeContext.Optional<TmpFontsControllerBase>() ?? TmpFontsControllerBase.Instance;
        // Stays null when the manager is not a component on a RectTransform; SetRectByCorners then
        // leaves the cup where it is and the flight starts from there.
        _rootCanvas = (_manager as Component)?.transform as RectTransform;
        foreach (Graphic ray in Rays)
        {
            // WinAnimation fades the rays in but does not reset them first, so they must already
            // be transparent: here for the first show, in HideLogic for later ones.
            ray.color = WithAlpha(ThemeColor(DailyThemeColorKey.win_screen_rays_color), 0f);
        }
    }

    protected override void ShowLogic(Action? onComplete)
    {
        BindToastRequests(true);
        base.ShowLogic(onComplete);
    }

    protected override void OnSubscribe()
    {
        ButtonCollect?.onClick.AddListener(NextLevel);
        if (_manager is not null)
        {
            // Subscribing may happen before or after UnlockClose, so the handler is picked from
            // the current flag; while closing is locked an empty handler is installed instead of
            // null.
            _manager.OnEscape = _canBeClosed ? OnBack : static () => { };
        }

        StartRoutine(ToastAfterSubscribe());
    }

    protected override void OnUnsubscribe()
    {
        ButtonCollect?.onClick.RemoveListener(NextLevel);
        if (_manager is not null)
        {
            _manager.OnEscape = null;
        }
    }

    protected override void HideLogic(Action? onComplete)
    {
        // The sequence is ended before the cleanup below, because its tweens and callbacks write
        // to the same rays and confetti that are reset there.
        if (_sequence is { } sequence && sequence.IsActive())
        {
            sequence.Kill(true);
        }

        BindToastRequests(false);
        CupView?.Unload();
        _settings?.OnCloseWindow?.Invoke();
        KillToastAutoHide();
        base.HideLogic(onComplete);
        // The fade routine is stopped before the particles are cleared, so it does not go on
        // changing their opacity after the window has closed.
        StopConfettiRoutine();
        CloseAllParticles();
        foreach (Graphic ray in Rays)
        {
            ray.color = WithAlpha(ThemeColor(DailyThemeColorKey.win_screen_rays_color), 0f);
        }
    }

    protected override void OnOrientationChanged(TalvScreenOrientation orientation)
    {
        base.OnOrientationChanged(orientation);
        CloseAllParticles();
        _toastControllerInstance?.OnOrientationChanged();
    }

    protected override void ApplyLocalization(string? languageCode)
    {
        base.ApplyLocalization(languageCode);
        RelabelToast();
    }

    /// <summary>Stops and clears the confetti and its flare at once.</summary>
    public void CloseAllParticles()
    {
        if (ParticlesConfetti != null)
        {
            ParticlesConfetti.Stop();
            ParticlesConfetti.Clear();
        }
    }

    /// <summary>Once the trophy has flown in, it stays on its place when the layout moves that place.</summary>
    internal void FollowCupPlace()
    {
        if (!_cupInPlace || CupImage is not { } cup || CupRect is null)
        {
            return;
        }

        // The sign of the current width is kept, since a negative width marks the mirrored cup: if
        // the place becomes 600 wide and the cup is now -500, it becomes -600. The position is
        // copied as it is, which relies on both rectangles having the same parent and anchors.
        Vector2 size = CupRect.sizeDelta;
        cup.rectTransform.anchoredPosition = CupRect.anchoredPosition;
        cup.rectTransform.sizeDelta = new Vector2(cup.rectTransform.sizeDelta.x < 0f ? -size.x : size.x, size.y);
    }

    /// <summary>
    /// Falls back to white when the theme has no colour under the key's name.
    /// </summary>
    private static Color ThemeColor(DailyThemeColorKey key) => ThemeManager.GetColorStatic(key.ToString(), out Color color) ? color : Color.white;

    private static Color WithAlpha(Color color, float alpha) => new(color.r, color.g, color.b, alpha);

    private void NextLevel()
    {
        _soundController?.PlaySound(DailyChallengeSoundType.Click);
        OnBack();
    }

    /// <summary>
    /// Shared by the collect button and the back key, so the closing rule is kept in one place.
    /// </summary>
    private void OnBack()
    {
        if (_canBeClosed)
        {
            _manager?.Back();
        }
    }

    /// <summary>
    /// Runs from the sequence. The back handler is replaced only while subscribed; otherwise
    /// OnSubscribe reads the flag and installs it later.
    /// </summary>
    private void UnlockClose()
    {
        _canBeClosed = true;
        if (_manager is not null && IsSubscribed)
        {
            _manager.OnEscape = OnBack;
        }
    }

    private IEnumerator WinAnimation(Action? onComplete)
    {
        DailyChallengeCupWindowSettings settings = _settings!;
        Color start = ThemeColor(DailyThemeColorKey.cup_locked);
        Color end = ThemeColor(DailyThemeColorKey.cup_unlocked);
        SetAlpha(Background, 0f);
        SetAlpha(ButtonGroup, 0f);
        foreach (CanvasGroup flare in Flares)
        {
            flare.alpha = 0f;
        }

        if (Title is not null)
        {
            Title.color = WithAlpha(ThemeColor(DailyThemeColorKey.win_screen_title_text_color), 0f);
        }

        if (Description is not null)
        {
            Description.color = WithAlpha(ThemeColor(DailyThemeColorKey.win_screen_description_text_color), 0f);
        }

        if (CupImage is not null)
        {
            SetRectByCorners(CupImage.rectTransform, settings.CupRectCorners);
        }

        // CupRect is read only after this wait, so layout work done during the frame is included
        // in the flight's end position and size.
        yield return Wait.EndOfFrame;
        // Ends a sequence left from an earlier show, so that two of them do not drive the same
        // graphics.
        _sequence?.Kill();
        Sequence sequence = _sequence = Tweening.Sequence();
        if (CupImage is { } cup && CupRect is not null)
        {
            Vector2 size = CupRect.sizeDelta;
            if (_localizationController?.IsArabic == true)
            {
                size.x = -size.x;
            }

            cup.color = start;
            sequence.Insert(0f, cup.rectTransform.MoveAnchoredTo(CupRect.anchoredPosition, settings.CupShowCupMovingDuration).WithEase(Constants.CupShowAnimationEase));
            sequence.Insert(0f, cup.rectTransform.SizeDeltaTo(size, settings.CupShowCupMovingDuration).WithEase(Constants.CupShowAnimationEase));
            sequence.Insert(0f, cup.ColorTo(end, settings.CupShowCupMovingDuration).WithEase(Constants.CupShowAnimationEase));
        }

        if (Background is not null)
        {
            sequence.Insert(0f, Background.FadeTo(1f, settings.CupShowBackFadeDuration).WithEase(Constants.CupShowAnimationEase));
        }

        // The rays fade to the alpha of their theme colour, not to 1: a colour with alpha 0.4 ends
        // at 0.4.
        float raysAlpha = ThemeColor(DailyThemeColorKey.win_screen_rays_color).a;
        foreach (Graphic ray in Rays)
        {
            sequence.Insert(0f, ray.FadeTo(raysAlpha, settings.CupShowScreenElementsMovingDuration));
        }

        foreach (CanvasGroup flare in Flares)
        {
            sequence.Insert(0f, flare.FadeTo(1f, settings.CupShowScreenElementsMovingDuration));
        }

        // OfType drops null entries, so a missing title or description is skipped without a
        // separate check.
        foreach (Graphic text in new Graphic?[] { Title, Description }.OfType<Graphic>())
        {
            sequence.Insert(0f, text.FadeTo(1f, settings.CupShowScreenElementsMovingDuration).WithEase(Constants.CupShowAnimationEase));
        }

        if (ButtonGroup is not null)
        {
            sequence.Insert(0f, ButtonGroup.FadeTo(1f, settings.CupShowScreenElementsMovingDuration).WithEase(Constants.CupShowAnimationEase));
        }

        sequence.InsertCallback(settings.CupShowScreenElementsMovingDelay, StartConfetti);
        // The fades above start at 0, so the delay only times these two callbacks: with a delay of
        // 0.4 and a duration of 0.6, confetti starts at 0.4 s and closing unlocks at 1 s.
        sequence.InsertCallback(settings.CupShowScreenElementsMovingDelay + settings.CupShowScreenElementsMovingDuration, UnlockClose);
        // The caller is told at a fixed point on the timeline, independent of the durations in the
        // settings and of the sequence's own end.
        sequence.InsertCallback(0.4f, () => onComplete?.Invoke());
        sequence.OnComplete(() =>
        {
            _sequence = null;
            _cupInPlace = true;
            FollowCupPlace();
        });
        _soundController?.PlaySound(DailyChallengeSoundType.CupScreenAnimation);
        // Called after the wait, when the cup has already been laid over the calendar's corners
        // and its flight is built.
        settings.OnHideCup?.Invoke();
        sequence.LinkTo(sceneObject);
    }

    private void StartConfetti()
    {
        if (ParticlesConfetti == null)
        {
            return;
        }

        ParticlesConfetti.sceneObject.SetActive(true);
        ParticlesConfetti.Play();
        // A fade still running from an earlier start would dim the new burst, so it is stopped
        // before another begins.
        StopConfettiRoutine();
        _confettiRoutine = StartRoutine(FadeConfetti(Constants.ParticlesDuration, Constants.ParticlesHideDuration));
    }

    private void StopConfettiRoutine()
    {
        if (_confettiRoutine != null)
        {
            StopRoutine(_confettiRoutine);
            _confettiRoutine = null;
        }
    }

    // Scaled time: the confetti falls for a while, then fades out and is cleared.
    private IEnumerator FadeConfetti(float pause, float duration)
    {
        yield return Wait.Seconds(pause);
        // Opacity falls in a straight line from 1: with a duration of 2 s, 0.5 s before the end it
        // is 0.25. The loop also ends if the confetti object goes away.
        for (float t = duration; t >= 0f && ParticlesConfetti != null; t -= Time.frameDelta)
        {
            ParticlesConfetti.alpha = t / duration;
            yield return Wait.EndOfFrame;
        }

        // Cleared because the routine is about to end by itself, so StopConfettiRoutine has
        // nothing left to stop.
        _confettiRoutine = null;
        CloseAllParticles();
    }

    private static void SetAlpha(CanvasGroup? group, float alpha)
    {
        if (group is not null)
        {
            group.alpha = alpha;
        }
    }

    /// <summary>Places a rectangle, anchored at the centre of the root, over two viewport corners.</summary>
    private void SetRectByCorners(RectTransform rect, Vector2[] corners)
    {
        if (_rootCanvas is null || corners.Length < 2)
        {
            return;
        }

        // Both anchors go to the centre first, because the position computed below is measured
        // from the centre of the root.
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0.5f);
        DailyChallengeUiUtils.SetRectByCorners(corners, out Vector2 position, out Vector2 size, _rootCanvas);
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
    }
}
