/*
 * Shows one tournament's banner from fields the template fills in. The owning banner calls
 * Initialize first, since the texts, badge and countdown reach the current tournament through the
 * controller stored there, and then drives the looks and the timer. The view decides only what to
 * write: an invitation, a score or nothing, and the seconds left. Missing scene parts are skipped,
 * so a package may leave some out.
 */
using System.Collections;
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Localization;

namespace Talvonar.Tournaments;

/// <summary>
/// The visible menu banner of one tournament, made from the tournament's package: its countdown, the badge for
/// a changed leaderboard, the invitation or the player's score, and the active or finished look.
/// </summary>
public sealed class TournamentsBannerView : SceneBehaviour
{
    public const string ParticipateKey = "tournaments_banner_partcipate";

    public Button? _button;
    public SceneObject? _additionalDescription;
    public GlyphmeshText? _descriptionText;
    public GlyphmeshText? _timerText;
    public SceneObject? _timerContainer;
    public SceneObject? _badge;
    public SceneObject? _activeLook;
    public SceneObject? _finishedLook;

    private TournamentsController? _controller;
    private LocalizationControllerBase? _localization;
    /// <summary>
    /// The countdown runs on the data's routine host and not on this view, so destroying the view
    /// would not end it; OnDestroy has to stop it.
    /// </summary>
    private Coroutine? _timer;

    public string? EventId { get; set; }

    public bool IsTimerRunning => _timer is not null;

    private TournamentEvent? Current => _controller?.EventController?.CurrentTournament;

    public void Initialize(TournamentsController tournamentsController)
    {
        // The first controller is kept and later calls change nothing.
        if (_controller is not null)
        {
            return;
        }

        _controller = tournamentsController;
        _localization = LocalizationControllerBase.Instance;
    }

    public void Subscribe(Action onBannerClick) => _button?.onClick.AddListener(onBannerClick);

    /// <summary>
    /// Clears all listeners added in code to the button, not just the one given to Subscribe.
    /// </summary>
    public void Unsubscribe() => _button?.onClick.RemoveAllListeners();

    public void UpdateDescription()
    {
        if (Current is not { } tournament || _descriptionText is null)
        {
            return;
        }

        // The invitation stays until the player is calibrated and has visited the leaderboards;
        // only then does the score take its place.
        if (!tournament.IsCalibrated || !tournament.Data.VisitedLeaderboards)
        {
            _descriptionText.text = Shaped(Localized(ParticipateKey));
            EnableAdditionalDescription(false);
            return;
        }

        string key = _controller!.AppInfoProvider?.Settings.BannerDescKey ?? "";
        // Settings without a description key leave the line blank and hide the star.
        if (key.Length == 0)
        {
            _descriptionText.text = "";
            EnableAdditionalDescription(false);
            return;
        }

        // With the invariant fallback a score of 12500 reads 12,500.
        string score = _localization?.NumberFormatter?.FormatNumber(tournament.TotalScore, "N0")
            ?? tournament.TotalScore.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        // The score goes in before shaping, so that Arabic shaping works on the finished line and
        // not on a placeholder.
        _descriptionText.text = Shaped(Format(Localized(key), score));
        EnableAdditionalDescription(true);
    }

    /// <summary>
    /// With no current tournament the pattern is false, which turns the badge off.
    /// </summary>
    public void UpdateBadge() => _badge?.SetActive(Current is { NeedShowBannerBadge: true });

    public void StartTimer()
    {
        // Stopping first keeps two countdowns from writing to the same text. If the tournament is
        // gone or the host is inactive, the old one stays stopped and none replaces it.
        StopTimer();
        if (Current is null || _controller?.Data?.RoutineHost is not { } host || !host.sceneObject.activeInTree)
        {
            return;
        }

        _timer = host.StartRoutine(Countdown());
    }

    public void StopTimer()
    {
        if (_timer is not null)
        {
            _controller?.Data?.RoutineHost.StopRoutine(_timer);
            _timer = null;
        }
    }

    public void ResetTimer()
    {
        StopTimer();
        SetTime(0);
    }

    public void EnableActiveState(bool isActive)
    {
        _activeLook?.SetActive(isActive);
        _finishedLook?.SetActive(!isActive);
        // The countdown pill belongs to the active look alone; the finished look has its own text
        // in that space.
        _timerContainer?.SetActive(isActive);
    }

    public void EnableAdditionalDescription(bool isEnabled) => _additionalDescription?.SetActive(isEnabled);

    protected override void OnDestroy()
    {
        StopTimer();
        base.OnDestroy();
    }

    private IEnumerator Countdown()
    {
        _timerText?.sceneObject.SetActive(true);
        while (true)
        {
            // Worked out anew on each pass rather than counted down, so late ticks add no drift.
            // With a finish at 1000 and server time 940, 60 seconds are left; at 1005 the result
            // of -5 is raised to 0, which ends the loop.
            long left = Current is { } tournament ? Math.Max(0L, tournament.FinishDate - (_controller!.TimeStampController?.ServerTimeStamp ?? 0L)) : 0L;
            SetTime(left);
            if (left == 0)
            {
                _timer = null;
                yield break;
            }

            yield return Wait.RealSeconds(1f);
        }
    }

    private void SetTime(long seconds)
    {
        if (_timerText is not null)
        {
            _timerText.text = _controller?.LocalizationController?.FormatTime(TimeSpan.FromSeconds(seconds)) ?? "";
        }
    }

    /// <summary>
    /// A text that cannot be found shows its key.
    /// </summary>
    private string Localized(string key) => _localization?.GetValueByKey(key) ?? key;

    // A package text that is no format (a stray brace) shows as it is rather than failing the menu.
    private static string Format(string format, string value)
    {
        try
        {
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, format, value);
        }
        catch (FormatException)
        {
            return format;
        }
    }

    private string Shaped(string text) => _localization is { IsArabic: true } arabic ? ArabicSupport.Fix(text, false, arabic.UseHindu) : text;
}
