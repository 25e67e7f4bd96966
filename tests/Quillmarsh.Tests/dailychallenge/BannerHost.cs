using DailyChallenge;
using Hostbridge;
using Hostbridge.UI;
using Project;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace Quillmarsh.Tests.DailyChallenge;

/// <summary>
/// A window of the tests that hosts the daily banner as the main menu does: it subscribes the banner with its own
/// close action and windows manager, initialises and shows it on every show, and hides and unsubscribes it again.
/// </summary>
public sealed class BannerHost : AbstractWindowViewController
{
    public const string TemplateName = "BannerHost";

    public DailyChallengeBannerController? Banner;

    public List<bool> Clicks { get; } = new();

    public int Closed { get; private set; }

    public override string ScreenId => "banner_host";

    /// <summary>The host scene: a game canvas whose windows manager also knows this window, opened first.</summary>
    public static void BuildScene()
    {
        var context = new SceneObject("SceneContext", typeof(HostContext)).Get<HostContext>()!;
        WindowsManager manager = GameCanvas.Create(context);
        manager.AddUiSceneSettings(new UiSceneSettings(new DevicePrefabs { ViewControllers = { UiTemplate.Of<BannerHost>(TemplateName, Build) } }));
    }

    protected override void OnSubscribe()
    {
        Banner!.Subscribe(() => Closed++, _manager!);
        Banner.OnBannerClick += OnBannerClick;
    }

    protected override void OnUnsubscribe()
    {
        Banner!.Unsubscribe();
        Banner.OnBannerClick -= OnBannerClick;
    }

    protected override void ShowLogic(Action? onComplete)
    {
        base.ShowLogic(onComplete);
        DailyPlayClickSource.Current = DailyChallengeAnalytics.PlayClickSource.banner;
        Banner!.OnInitialize();
        Banner.Show();
    }

    protected override void HideLogic(Action? onComplete)
    {
        Banner!.Hide();
        base.HideLogic(onComplete);
    }

    // As the menu does: a tap that opens the calendar marks the next level start as the calendar's.
    private void OnBannerClick(bool openCalendar)
    {
        Clicks.Add(openCalendar);
        if (openCalendar)
        {
            DailyPlayClickSource.Current = DailyChallengeAnalytics.PlayClickSource.calendar;
        }
    }

    private static SceneObject Build()
    {
        RectTransform root = KitTemplates.Stretch(KitTemplates.Node(TemplateName, null, typeof(Image)));
        KitTemplates.Fill(root, ThemeColors.Get("Background", UiPalette.Background));
        var host = root.sceneObject.Add<BannerHost>();
        SceneObject banner = DailyChallengeBannerTemplate.Create().Instantiate(root);
        host.Banner = banner.Get<DailyChallengeBannerController>();
        return root.sceneObject;
    }

    private sealed class HostContext : LevelSceneContext
    {
        protected override void OpenFirstWindow(IWindowsManager windows) => windows.Open<BannerHost>();
    }
}
