using Hostbridge;
using Hostbridge.Imaging;
using Hostbridge.Rendering;
using Hostbridge.UI;
using Quillmarsh.Tests.Ui.Localization;
using Quillmarsh.Tests.Ui.Windows;
using Talvonar.Awards;
using Talvonar.Awards.UI;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Localization;
using Talvonar.Themes;
using Talvonar.Ui;
using Talvonar.Utils;

namespace Quillmarsh.Tests.Awards.Ui;

/// <summary>
/// An awards service against the stand-in servers with the game's own tables, fonts and themes, and a 1080 × 1920
/// canvas carrying the real windows manager over the awards window's template, as a phone.
/// </summary>
public sealed class AwardsWindowScene : IDisposable
{
    /// <param name="fonts">Makes the fonts controller instead of the game's, once the texts are there.</param>
    public AwardsWindowScene(string language = "en", string theme = "light", Func<LocalizationController, TmpFontsControllerBase>? fonts = null)
    {
        Scope = new AwardsScope(tables: () => LocalizationTablesTests.StartIn(language));
        ScreenUtils.DeviceTypeDetector = new FixedDevice(false);
        if (fonts is not null)
        {
            fonts(Scope.Localization);
        }
        else
        {
            new TmpFontsController(Scope.Localization, FontAssets.LoadSettings(), new TmpFontsControllerSetup()).Initialize();
        }

        var themes = new ThemeManager();
        themes.Init(new PlayerPrefsDataProvider(new NimbicJsonProvider()), ThemesCatalogFiles.Load(Path.Combine(AppContext.BaseDirectory, "content"), _ => null));
        themes.Theme = theme == "dark" ? 1 : 0;
        var canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler), typeof(CanvasRaycaster), typeof(WindowsManager));
        canvas.Get<CanvasScaler>()!.referenceResolution = new Vector2(1080f, 1920f);
        Manager = canvas.Get<WindowsManager>()!;
        Manager.Initialize(new UiSceneSettings(new DevicePrefabs { ViewControllers = [AwardsScreenTemplate.Window()] }), new LocalizationListener(Scope.Localization));
    }

    public AwardsScope Scope { get; }

    public WindowsManager Manager { get; }

    public HeadlessBackend Backend => (HeadlessBackend)Scope.Net.Plugins.Game.Engine.Backend;

    public AwardsScreenVc Open()
    {
        AwardsScreenVc window = Manager.Open<AwardsScreenVc>(new TalvTransition(TalvTransitionType.Forward, TalvTransitionDirection.DownToUp))!;
        Run(1f);
        return window;
    }

    public void Run(float seconds) => Scope.Net.Advance(seconds, 1f / 30f);

    /// <summary>
    /// Runs frames until the condition holds, the stand-in answering in between. The stand-in answers in real time,
    /// so a loaded machine needs more frames: the wait is bounded by the clock, not by a count of frames.
    /// </summary>
    public void RunUntil(Func<bool> done)
    {
        var guard = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            if (guard.Elapsed > TimeSpan.FromSeconds(60))
            {
                throw new TimeoutException("The awaited state of the awards window never came.");
            }

            Run(0.05f);
            Thread.Sleep(1);
        }
    }

    public List<string> Texts() => [.. Backend.LastFrame.VisibleTexts().Select(t => t.Text ?? "")];

    public void Click(Component target)
    {
        var rect = (RectTransform)target.transform;
        Vector3 centre = rect.TransformPoint(rect.rect.center);
        Pointer(new Vector2(centre.x, centre.y), true);
        Pointer(new Vector2(centre.x, centre.y), false);
    }

    public void Pointer(Vector2 point, bool held)
    {
        Backend.QueueInput(s =>
        {
            s.SetPointer(point);
            s.SetButton(0, held);
        });
        Scope.Net.Plugins.Game.Engine.Step(1f / 60f);
    }

    public void Save(string file) => File.WriteAllBytes(file, FrameRasterizer.Render(Backend.LastFrame, Backend.ScreenWidth, Backend.ScreenHeight).EncodeToPNG());

    public void Dispose() => Scope.Dispose();
}
