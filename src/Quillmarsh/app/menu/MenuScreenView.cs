using System.Globalization;
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace Quillmarsh;

/// <summary>
/// The main menu's view: the line-game button with its caption, the options and awards buttons with their
/// badges, the places of the modules' banners and widget, the tab bar, and a full-window image faded over
/// everything on show and hide. The modules' pieces live in their containers; an empty container takes no room.
/// </summary>
public sealed class MenuScreenView : AbstractWindowView, IShowAnimation, IHideAnimation
{
    public const float FadeDuration = 0.1f;

    public GlyphmeshText? levelText;
    public SimpleButton? settingButton;
    public SimpleButton? lineGameButton;
    public RectTransform? _dailyChallengeBannerContainer;
    public DailyChallenge.DailyChallengeBannerController? _dailyChallengeBanner;
    public RectTransform? _todaysGoalsWidgetContainer;
    public TodaysGoals.Ui.TodaysGoalsWidgetController? _todaysGoalsWidgetController;
    public RectTransform? _tournamentsBannerContainer;
    public Talvonar.Tournaments.TournamentsBanner? _tournamentsBanner;
    public TabBarController? _navigationBarController;
    public GlyphmeshText? _badgeZendesk;
    public SceneObject? _badgeZendeskGo;
    public SimpleButton? awardsButton;
    public SceneObject? _awardsBadgeGo;
    public GlyphmeshText? _awardsBadgeText;
    public Image? _fadeImage;
    public RectTransform? _content;

    private Action<bool>? _onBannerClick;
    private Tween? _fade;

    /// <summary>The privacy notice toast's parent.</summary>
    public RectTransform? Content => _content;

    /// <summary>Where the daily-challenge banner sits, above the line-game button.</summary>
    public RectTransform? DailyChallengeBanner => _dailyChallengeBannerContainer;

    /// <summary>Where the today's-goals widget sits, under the line-game button.</summary>
    public RectTransform? TodaysGoalsWidget => _todaysGoalsWidgetContainer;

    /// <summary>Where the tournament banner sits, under the daily-challenge banner.</summary>
    public RectTransform? TournamentsBanner => _tournamentsBannerContainer;

    public IReadOnlyList<TabBarButton> Tabs => _navigationBarController?.Buttons ?? [];

    public override void Init()
    {
        base.Init();
        if (_tournamentsBanner is not null)
        {
            _tournamentsBanner.Initialize();
            _tournamentsBanner.IsBannerAllowed = true;
        }
    }

    /// <param name="closeProjectUi">Closes the menu; the daily-challenge banner is given it when it subscribes.</param>
    /// <param name="manager">The windows manager the daily-challenge banner opens its windows in.</param>
    public void Subscribe(Action awardsClick, Action settingsClick, Action lineGameClick, Action closeProjectUi,
        Action<TabBarButtonType> navBarClick, Action navBarSound, Action<bool> onBannerClick, IWindowsManager manager)
    {
        awardsButton?.Subscribe(awardsClick);
        settingButton?.Subscribe(settingsClick);
        lineGameButton?.Subscribe(lineGameClick);
        if (_dailyChallengeBanner is not null)
        {
            _dailyChallengeBanner.Subscribe(closeProjectUi, manager);
            _dailyChallengeBanner.OnBannerClick += OnBannerClick;
        }

        _tournamentsBanner?.Subscribe();
        _navigationBarController?.Subscribe(navBarClick, navBarSound);
        _onBannerClick = onBannerClick;
    }

    /// <summary>What the daily-challenge banner's click event calls, with whether the calendar is to open.</summary>
    public void OnBannerClick(bool openCalendar) => _onBannerClick?.Invoke(openCalendar);

    /// <summary>The support badge: untouched without its object, hidden for no messages, else the count.</summary>
    public void SetStartZendeskParameters(int count)
    {
        if (_badgeZendeskGo is null)
        {
            return;
        }

        _badgeZendeskGo.SetActive(count > 0);
        if (count > 0 && _badgeZendesk is not null)
        {
            _badgeZendesk.text = count.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void SetUnwatchedAwardsCount(int count)
    {
        _awardsBadgeGo?.SetActive(count > 0);
        if (_awardsBadgeText is not null)
        {
            _awardsBadgeText.text = count > 0 ? count.ToString(CultureInfo.InvariantCulture) : "";
        }
    }

    public void PlayShow(Action showLogic, Action? onComplete)
    {
        if (_fadeImage is null)
        {
            showLogic();
            onComplete?.Invoke();
            return;
        }

        SetFade(1f);
        showLogic();
        Fade(0f, () =>
        {
            _fadeImage.sceneObject.SetActive(false);
            onComplete?.Invoke();
        });
    }

    public void PlayHide(Action hideLogic, Action? onComplete)
    {
        if (_fadeImage is null)
        {
            hideLogic();
            onComplete?.Invoke();
            return;
        }

        SetFade(0f);
        Fade(1f, () =>
        {
            _fadeImage.sceneObject.SetActive(false);
            hideLogic();
            onComplete?.Invoke();
        });
    }

    protected override void ShowLogic(Action? onComplete)
    {
        _navigationBarController?.SetButtons(TabBarButtonsHelper.GetButtons(), TabBarButtonType.Main);
        _dailyChallengeBanner?.OnInitialize();
        _dailyChallengeBanner?.Show();
        _tournamentsBanner?.Show();
        _navigationBarController?.Show();
        base.ShowLogic(onComplete);
    }

    protected override void HideLogic(Action? onComplete)
    {
        base.HideLogic(null);
        _navigationBarController?.Hide();
        _todaysGoalsWidgetController?.Hide();
        _dailyChallengeBanner?.Hide();
        _tournamentsBanner?.Hide();
        onComplete?.Invoke();
    }

    protected override void OnUnsubscribe()
    {
        awardsButton?.UnsubscribeAll();
        settingButton?.UnsubscribeAll();
        lineGameButton?.UnsubscribeAll();
        if (_dailyChallengeBanner is not null)
        {
            _dailyChallengeBanner.Unsubscribe();
            _dailyChallengeBanner.OnBannerClick -= OnBannerClick;
        }

        _tournamentsBanner?.Unsubscribe();
        _navigationBarController?.Unsubscribe();
        _onBannerClick = null;
    }

    protected override void OnDestroy()
    {
        _fade?.Kill();
        base.OnDestroy();
    }

    private void SetFade(float alpha)
    {
        _fade?.Kill();
        Color color = _fadeImage!.color;
        _fadeImage.color = new Color(color.r, color.g, color.b, alpha);
        _fadeImage.sceneObject.SetActive(true);
    }

    private void Fade(float alpha, Action done) =>
        _fade = _fadeImage!.FadeTo(alpha, FadeDuration).WithEase(Ease.Linear).OnComplete(() =>
        {
            _fade = null;
            done();
        });
}
