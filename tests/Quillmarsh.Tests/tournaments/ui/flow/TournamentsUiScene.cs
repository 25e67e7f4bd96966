using Hostbridge;
using Hostbridge.UI;
using Newtonsoft.Json.Linq;
using Quillmarsh.Tests.Ui;
using Quillmarsh.Tests.Ui.Windows;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Themes;
using Talvonar.Tournaments;
using Talvonar.Tournaments.UI;
using Talvonar.Ui;
using Talvonar.Utils;
using static Quillmarsh.Tests.TournamentsReplies;

namespace Quillmarsh.Tests.Tournaments.Ui;

/// <summary>
/// The tournaments module over the stand-in service with the real windows manager on the game's canvas, in a
/// shipped theme: the test
/// windows (window A stands for the menu), the kit's alert and loading screen, and the module's own templates.
/// The module's replies are handed in by the test; pointer input goes in at the centres of controls.
/// </summary>
internal sealed class TournamentsUiScene : IDisposable
{
    public const string Id = "cup-7";

    private readonly PinnedLanguage _language;

    public TournamentsUiScene(bool tablet = false, bool arabic = false, int theme = 0, bool autorotation = false, TournamentsSettings? moduleSettings = null,
        IPlayerAvatarController? avatars = null)
    {
        _language = new PinnedLanguage(arabic);
        Themes = new ThemeManager();
        Themes.Init(new PlayerPrefsDataProvider(new NimbicJsonProvider()), ThemesCatalogFiles.Load(Path.Combine(AppContext.BaseDirectory, "content"), _ => null));
        Themes.Theme = theme;
        ScreenUtils.DeviceTypeDetector = new FixedDevice(tablet);
        TournamentsWindowTemplates.Register(Engine);
        TournamentsPopupTemplates.Register(Engine);
        UiSceneSettings settings = TestTemplates.Settings();
        settings.Phone.Windows.Add(TalvPopupTemplate.Create());
        settings.Phone.ViewControllers.Add(LoadingScreenTemplate.Create());
        var root = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler), typeof(CanvasRaycaster),
            typeof(WindowsManager), typeof(CanvasScalerUtil), typeof(DefaultBackButtonListener));
        // The game's canvas: 1080 × 1920 reference, tablets matched by height.
        var scaler = root.Get<CanvasScaler>()!;
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = new Vector2(1080f, 1920f);
        scaler.matchWidthOrHeight = tablet ? 1f : 0f;
        var util = root.Get<CanvasScalerUtil>()!;
        util.DefaultPhoneReferenceResolution = new Vector2(1080f, 1920f);
        util.DefaultTabletReferenceResolution = new Vector2(1440f, 1920f);
        util.ApplyDefaultReferenceResolution();
        Manager = root.Get<WindowsManager>()!;
        Manager.Initialize(new List<UiSceneSettingsBase> { settings }, new FixedDevice(tablet), new FakeLocalization { Code = arabic ? "ar" : "en" });
        Adapter = new TournamentsWindows(Manager);
        Scope.UiAdapter = Adapter;
        Scope.Sounds = Sounds;
        Scope.Autorotation = autorotation;
        Scope.Avatars = avatars;
        if (moduleSettings is not null)
        {
            Scope.Settings = moduleSettings;
        }

        Controller = Scope.StartWithoutReplies();
        Manager.Open<AWindow>();
        Step();
        Manager.OpenWindow += w => Opened.Add((w.ScreenId, Manager.IsTopPopup()));
    }

    /// <summary>Every window opened after window A, with whether it opened as a popup, oldest first.</summary>
    public List<(string ScreenId, bool Popup)> Opened { get; } = [];

    /// <summary>The screen id of the window opened last, or "A" when none has opened since.</summary>
    public string LastOpened => Opened.Count == 0 ? "A" : Opened[^1].ScreenId;

    public TournamentsScope Scope { get; } = new();

    public ThemeManager Themes { get; }

    public Engine Engine => Scope.Net.Plugins.Game.Engine;

    public WindowsManager Manager { get; }

    public TournamentsWindows Adapter { get; }

    public TournamentsController Controller { get; }

    public TournamentsUiController Ui => Controller.UiController!;

    public TournamentsSoundsRecorder Sounds { get; } = new();

    public TournamentEvent? Tournament => Controller.CurrentTournament;

    public string? Top => Manager.GetTop()?.ScreenId;

    /// <summary>A running tournament from the test's reply, with its package loaded.</summary>
    public TournamentEvent Running(int gamesLeft = 0, TournamentLeaderboardResponse[]? rows = null, long? end = null, bool silent = false)
    {
        long now = Scope.Now;
        Scope.Apply(Controller, TournamentsReplies.Running(Record(Id, now - 100, end ?? now + 3600, gamesLeft, rows, silent)));
        return Tournament!;
    }

    public static TournamentLeaderboardResponse[] Rows(int count, int me) =>
        [.. Enumerable.Range(0, count).Select(i => Row(i == me ? "me" : "rival " + i, 1000 - (i * 10), me: i == me, best: 30 - (i % 30)))];

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Engine.Step(1f / 60f);
        }
    }

    public void Run(float seconds) => Engine.Run(seconds);

    public void Click(Component target) => TournamentsUiSteps.Click(Scope, target);

    public void Resize(int width, int height)
    {
        Backend.ScreenWidth = width;
        Backend.ScreenHeight = height;
        Step();
    }

    public void PressEscape() => TournamentsUiSteps.PressEscape(Scope);

    /// <summary>The module's analytics events of one name, as their parameter objects.</summary>
    public JObject[] Sent(string name) => TournamentsUiSteps.Sent(Scope, name);

    public T? View<T>()
        where T : AbstractWindowView => Manager.GetView<T>();

    public void Dispose()
    {
        Scope.Dispose();
        _language.Dispose();
    }

    private HeadlessBackend Backend => (HeadlessBackend)Engine.Backend;
}
