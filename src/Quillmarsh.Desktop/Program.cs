using System.Globalization;
using System.Runtime.InteropServices;
using Hostbridge;
using Hostbridge.Raylib;
using Quillmarsh.Platform;
using Talvonar.Core.DI;
using Talvonar.Ui;
using Talvonar.Utils;

namespace Quillmarsh.Desktop;

/// <summary>
/// The desktop game. It starts from scene 0, as the game always does: splash, then the tutorial or the menu;
/// "--scene N" opens scene 3, 4 or 5 directly instead. "--screenshot FILE --frames N" renders N frames (1 when not given), saves the
/// last as a PNG and exits; "--frames N" alone just stops after N frames. With the environment variable
/// QUILLMARSH_MARK_FIRST_FRAME set, the wall-clock times of the first frame on screen, of the game manager
/// being ready, of the first frame showing the board of a playable (not tutorial) level and of the first menu
/// window settled (its last frame drawn before a second without change) are printed, for start-up measurements.
/// "--shortcut ID" and "--notification ID" launch the game as a home-screen shortcut or a tapped notification would.
/// </summary>
public static class Program
{
    public const string MarkFirstFrameVariable = "QUILLMARSH_MARK_FIRST_FRAME";

    // The menu window counts as settled once the window has drawn nothing new for this long.
    private const double SettledMs = 1000;

    private static bool _boardMarked;
    private static bool _readyWatched;
    private static bool _menuMarked;
    private static RaylibBackend? _marked;
    private static int _drawnFrames = -1;
    private static double _drawnAtMs;

    public static int Main(string[] args)
    {
        if (!DeviceProfileOption.TryTake(args, out args, out var device)
            || !LaunchOptions.TryTake(args, out args, out LaunchOptions launch)
            || !TryParse(args, out string? screenshot, out int frames, out SafeAreaInsets? safeArea, out int scene))
        {
            Console.Error.WriteLine("usage: Quillmarsh.Desktop [--scene 3|4|5] [--device phone|tablet] [--screenshot FILE] [--frames N] [--safe-area TOP[,BOTTOM[,LEFT[,RIGHT]]]] [--shortcut ID] [--notification ID] [--developer]");
            return 2;
        }

        // The environment is read here once; the engine and the game get what it says from the program.
        ServerOptions serverOptions = ServerOptions.FromEnvironment();
        PlainReflectionContracts.UseByDefault();
        // The window takes the main thread for a while; a worker gets the game's code ready meanwhile.
        _ = CodePreparation.Start([.. CodePreparation.WithGameAssemblies(typeof(QuillmarshContext).Assembly), typeof(Engine).Assembly, typeof(StandInServersRun).Assembly, typeof(DesktopPlugins).Assembly]);
        _ = ContentReadingWarmUp.Start(Path.Combine(AppContext.BaseDirectory, "content"));
        _ = StartUpContracts.Start(PlainReflectionContracts.Shared);
        _ = CryptographyWarmUp.Start();
        _ = CultureDataWarmUp.Start();

        // The start picture decodes while the window opens.
        Task<Texture2D?> splash = SplashPainter.LoadPicture();
        using var backend = new RaylibBackend("Quillmarsh");
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable(MarkFirstFrameVariable)))
        {
            _marked = backend;
            backend.FramePresented += MarkFirstFrame;
        }

        using var engine = new Engine(backend, DesktopEngineOptions.Create());
        serverOptions.Use();
        using RaylibAudioDevice audio = RaylibServices.Install(engine);
        SafeAreaInsets.Use(safeArea);
        // A desktop window has no status bar to ask for: the engine's safe area carries the "--safe-area" insets.
        ScreenUtils.SafeAreaDetector = new SafeAreaDetectorHostbridge();
        DeviceProfileOption.Use(device);
        using var servers = new StandInServersRun(DataPaths.Content);
        DesktopNotifications.Install(engine, launch.NotificationId);
        if (launch.Developer)
        {
            DeveloperTools.Enable(engine);
        }

        QuillmarshTemplates.Register(engine);
        GameSceneDefinitions.Register(engine, () => BuildStart(scene, splash));
        engine.LoadFirstScene();

        // The splash is on screen before the platform stand-ins start: it is there to cover them.
        if (screenshot is null || frames > 1)
        {
            backend.Run(engine, 1);
        }

        // The stand-in services answer as soon as their thread gets to it: there is no network round trip to
        // imitate, and a made-up one would only hold the first board back.
        using DesktopPluginHost plugins = DesktopPlugins.Register(serviceAnswerDelay: TimeSpan.Zero);
        // The log of calls is for tests; kept in a run, it would grow with every level played.
        plugins.KeepCalls = false;
        plugins.LastQuickAction = launch.Shortcut;

        // Ctrl+C or a terminate signal ends the game as closing the window does, saving stored settings.
        using PosixSignalRegistration interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, c => QuitFromSignal(c, engine));
        using PosixSignalRegistration terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => QuitFromSignal(c, engine));

        if (screenshot is null)
        {
            backend.Run(engine, frames);
            plugins.EndSession(() => engine.Step(1f / 60f));
            return 0;
        }

        backend.Run(engine, frames - 1);
        backend.CaptureNextFrame(screenshot);
        backend.Run(engine, frames);
        if (!backend.ScreenshotSaved)
        {
            Console.Error.WriteLine($"The screenshot could not be saved to {screenshot}.");
            return 1;
        }

        return 0;
    }

    // Scene 0 paints the start picture at once; its starter brings the application context up once the picture
    // is on screen. A scene asked for on the command line is opened directly once the level pack is ready.
    private static void BuildStart(int scene, Task<Texture2D?> splash)
    {
        new SceneObject("Splash", typeof(SplashPainter)).Get<SplashPainter>()!.Picture = splash;
        if (scene == (int)Scenes.GDPR)
        {
            new SceneObject("Starter").Add<GdprStarter>();
        }
        else
        {
            new SceneObject("Starter").Add<DesktopStarter>().Scene = scene;
        }
    }

    private static void QuitFromSignal(PosixSignalContext context, Engine engine)
    {
        context.Cancel = true;
        engine.Post(engine.Quit);
    }

    private static void MarkFirstFrame(int frame)
    {
        if (frame == 1)
        {
            Mark("first-frame-unix-ms");
        }

        // Asking the context before the start-up built it would build it.
        if (!ProjectContext.IsProjectContext)
        {
            return;
        }

        if (!_readyWatched)
        {
            _readyWatched = true;
            ProjectContext.AddCallback<GameManager>(_ => Mark("ready-unix-ms"), false);
        }

        if (!_boardMarked && GameManager.GameModeType != GameModeType.Tutorial
            && ProjectServices.Optional<IWindowsManager>() is { } windows && windows.GetTop() is GameScreenController
            && windows.GetView<GameScreenView>()?.BoardView is { BoardCells.Length: > 0 })
        {
            _boardMarked = true;
            Mark("board-frame-unix-ms");
        }

        // The first menu window settled: the menu scene's last frame drawn before the window stays unchanged for a
        // second (the menu scene has drawn at least once).
        if (!_menuMarked && _marked is not null && SceneLoader.GetActiveScene().buildIndex == (int)Scenes.Menu)
        {
            double now = UnixMs();
            if (_drawnFrames < 0)
            {
                _drawnFrames = _marked.DrawnFrames;
                _drawnAtMs = double.MaxValue;
            }
            else if (_marked.DrawnFrames != _drawnFrames)
            {
                (_drawnFrames, _drawnAtMs) = (_marked.DrawnFrames, now);
            }
            else if (now - _drawnAtMs >= SettledMs)
            {
                _menuMarked = true;
                Mark("menu-settled-unix-ms", _drawnAtMs);
            }
        }
    }

    private static double UnixMs() => (DateTime.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;

    private static void Mark(string what, double? unixMs = null) =>
        Console.WriteLine(FormattableString.Invariant($"{what} {unixMs ?? UnixMs():F3}"));

    private static bool TryParse(string[] args, out string? screenshot, out int frames, out SafeAreaInsets? safeArea, out int scene)
    {
        safeArea = SafeAreaOption.FromCommandLine(args);
        screenshot = null;
        scene = (int)Scenes.GDPR;
        frames = int.MaxValue;
        bool framesGiven = false;
        for (int i = 0; i < args.Length; i++)
        {
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--screenshot" when !string.IsNullOrEmpty(value):
                    screenshot = value;
                    i++;
                    break;
                case "--scene" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out scene) && GameScenes.CanStartIn(scene):
                    i++;
                    break;
                case "--frames" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out frames) && frames > 0:
                    framesGiven = true;
                    i++;
                    break;
                case SafeAreaOption.Switch when safeArea is not null:
                    i++;
                    break;
                case string given when safeArea is not null && given.StartsWith(SafeAreaOption.Switch + "=", StringComparison.Ordinal):
                    break;
                default:
                    return false;
            }
        }

        if (screenshot is not null && !framesGiven)
        {
            frames = 1;
        }

        return true;
    }
}
