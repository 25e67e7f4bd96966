/*
 * Reports a lost daily level to analytics, shows the percent done and sends the player on to a
 * restart or to the calendar. Open clears the navigation flags and records the visit, and
 * ShowLogic then fills in the title. NextLevel and OnBack mark the calendar as the destination,
 * but it opens from OnHidden, once the hide has ended. OnRestart leaves that mark unset, so the
 * same OnHidden then opens nothing. Listeners added in OnSubscribe are removed in OnUnsubscribe.
 */
using System.Globalization;
using Hostbridge;
using Hostbridge.UI;
using Quillmarsh;
using Talvonar.Localization;
using Talvonar.Ui;
using static DailyChallenge.DailyChallengeAnalytics;

namespace DailyChallenge;

/// <summary>
/// The daily lose screen: the title gives the part of the day done, the restart button plays the day again and the
/// collect button (or the back key) leads to the calendar. It hides at once, without confetti.
/// </summary>
public class DailyChallengeLoseScreen : DailyChallengeGameResultScreen
{
    public const string Id = LoseScreenId;
    public const string TitleKey = Constants.LoseScreenProgressTitle;

    public Hostbridge.Glyphmesh.GlyphmeshText? _title;
    public Button? _restartButton;
    public DeviceSpecificFloat _flaresScale = new() { _phoneValue = 1f, _tabletPortraitValue = 1f, _tabletLandscapeValue = 1f };
    public RectTransform? _flaresTransform;
    public DailyChallengePlayButton? _playButtonExtension;

    private DailyChallengeLoseScreenSettings? _dailyChallengeLoseScreenSettings;
    private bool _backing;
    private bool _navigatingToCalendar;

    public override string ScreenId => Id;

    /// <summary>The whole percent of the day done, as the title and the analytics give it.</summary>
    public static int CompletedPercent(float progress) => Math.Clamp((int)MathF.Floor(progress * 100f), 0, 100);

    public override void Open(DailyChallengeGameResultScreenSettings value)
    {
        // Both flags are cleared before the base opens, so a choice made on an earlier visit can't
        // send this one to the calendar.
        _backing = false;
        _navigatingToCalendar = false;
        base.Open(value);
        // Settings of another type become null here: the opening isn't reported, and OnRestart
        // stops after its own report and click sound.
        _dailyChallengeLoseScreenSettings = value as DailyChallengeLoseScreenSettings;
        if (_dailyChallengeLoseScreenSettings is null)
        {
            return;
        }

        DailyChallengeController controller = DailyChallengeContext.Require<DailyChallengeController>();
        DateTime played = controller.LastRequestedLevelDate.Date;
        DateTime today = DailyChallengeTimeManager.Today;
        // The last argument is a signed day offset: a level from two days ago gives -2, today's
        // gives 0.
        DailyChallengeLoseScreen(
            GetWidgetsForAnalytics(),
            CompletedPercent(value.Progress),
            controller.AppStateSender?.LevelId,
            played,
            played == today ? SelectedDay.current : SelectedDay.past,
            (int)(played - today).TotalDays);
    }

    public override void NextLevel()
    {
        // Set before the base call, so OnHidden already sees the destination if the hide ends
        // during that call.
        _navigatingToCalendar = true;
        base.NextLevel();
        // OnBack sends its own close report, so skipping this one keeps a back press from also
        // counting as a calendar click.
        if (!_backing)
        {
            DailyChallengeLoseScreenClose(GetWidgetsForAnalytics(), LoseScreenAction.calendar);
        }

        _playButtonExtension?.OnClick();
    }

    public override void OnBack()
    {
        _backing = true;
        // A back press while the screen isn't subscribed is reported but starts no navigation.
        if (IsSubscribed)
        {
            NextLevel();
        }

        DailyChallengeLoseScreenClose(GetWidgetsForAnalytics(), LoseScreenAction.back);
    }

    protected override void OnInit()
    {
        base.OnInit();
        // The content settings are optional, so Init may receive null.
        _playButtonExtension?.Init(DailyChallengeContext.Optional<DailyChallengePlayButtonContentSettings>(), DailyChallengePlayButton.Placement.Calendar);
        ApplyFlaresScale();
    }

    protected override void OnOrientationChanged(TalvScreenOrientation obj)
    {
        base.OnOrientationChanged(obj);
        // The flare scale is chosen per device and orientation, so it is applied again after each
        // turn.
        ApplyFlaresScale();
    }

    protected override void OnSubscribe()
    {
        base.OnSubscribe();
        _playButtonExtension?.Subscribe();
        _restartButton?.onClick.AddListener(OnRestart);
    }

    protected override void OnUnsubscribe()
    {
        base.OnUnsubscribe();
        _playButtonExtension?.Unsubscribe();
        _restartButton?.onClick.RemoveListener(OnRestart);
    }

    protected override void ShowLogic(Action? onComplete)
    {
        base.ShowLogic(onComplete);
        if (_title != null && Settings is not null && LocalizationControllerBase.Instance is { } localization)
        {
            // The percent is rounded down, so 0.999 shows as 99 and 100 appears only for a
            // finished level.
            string text = string.Format(CultureInfo.InvariantCulture, localization.GetValueByKey(TitleKey), CompletedPercent(Settings.Progress));
            _title.text = DailyChallengeTexts.Shaped(localization, text);
        }

        _playButtonExtension?.Show();
    }

    protected override void HideLogic(Action? onComplete)
    {
        base.HideLogic(onComplete);
        _playButtonExtension?.Hide();
    }

    protected override void OnHidden()
    {
        KillAllSequences();
        // The restart path hides the screen with this flag still false, which keeps the calendar
        // closed.
        if (_navigatingToCalendar)
        {
            Settings?.OnOpenDailyChallengeCalendar(GetStarRectTransformCorners());
        }
    }

    private void OnRestart()
    {
        DailyChallengeLoseScreenClose(GetWidgetsForAnalytics(), LoseScreenAction.restart);
        SoundController?.PlaySound(DailyChallengeSoundType.Click);
        if (_dailyChallengeLoseScreenSettings is not { } settings)
        {
            return;
        }

        // The check decides whether the screen closes; OnRestart is invoked after either answer.
        if (settings.OnCheckForRestart())
        {
            // Listeners go before the hide starts, so a second tap during it can't ask for another
            // restart.
            Unsubscribe();
            Hide(false, true);
        }

        settings.OnRestart?.Invoke();
    }

    private void ApplyFlaresScale()
    {
        if (_flaresTransform != null)
        {
            float v = _flaresScale.Value;
            _flaresTransform.localScale = new Vector3(v, v, 1f);
        }
    }
}
