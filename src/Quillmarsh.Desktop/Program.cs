using System.Globalization;
using System.Runtime.InteropServices;
using Hostbridge;
using Hostbridge.Raylib;
using Quillmarsh.Platform;
using Talvonar.Core.DI;
using Talvonar.Utils;

namespace Quillmarsh.Desktop;

/// <summary>
/// The desktop game. It opens the game scene on the player's next line level; "--scene N" opens scene 3,
/// 4 or 5 instead. "--screenshot FILE --frames N" renders N frames (1 when not given), saves the
/// last as a PNG and exits; "--frames N" alone just stops after N frames. With the environment variable
/// QUILLMARSH_MARK_FIRST_FRAME set, the wall-clock time of the first frame on screen is printed, for
/// start-up measurements.
/// </summary>
public static class Program
{
    public const string MarkFirstFrameVariable = "QUILLMARSH_MARK_FIRST_FRAME";

    public static int Main(string[] args)
    {
        if (!DeviceProfileOption.TryTake(args, out args, out var device)
            || !TryParse(args, out string? screenshot, out int frames, out SafeAreaInsets? safeArea, out int scene))
        {
            Console.Error.WriteLine("usage: Quillmarsh.Desktop [--scene 3|4|5] [--device phone|tablet] [--screenshot FILE] [--frames N] [--safe-area TOP[,BOTTOM[,LEFT[,RIGHT]]]]");
            return 2;
        }

        using var backend = new RaylibBackend("Quillmarsh");
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable(MarkFirstFrameVariable)))
        {
            backend.FramePresented += MarkFirstFrame;
        }

        using var engine = new Engine(backend, new EngineOptions { LogToConsole = true });
        using RaylibAudioDevice audio = RaylibServices.Install(engine);
        SafeAreaInsets.Use(safeArea);
        // A desktop window has no status bar to ask for: the engine's safe area carries the "--safe-area" insets.
        ScreenUtils.SafeAreaDetector = new SafeAreaDetectorHostbridge();
        DeviceProfileOption.Use(device);
        using DesktopPluginHost plugins = DesktopPlugins.Register();
        using var servers = new StandInServersRun(DataPaths.Content);
        QuillmarshTemplates.Register(engine);
        GameSceneDefinitions.Register(engine, () => BuildSplash(scene));
        engine.LoadFirstScene();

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

    // The first lookup brings the application context up; it then binds and starts its services, and the
    // game scene follows once the level pack is ready.
    private static void BuildSplash(int scene)
    {
        new SceneObject("Splash", typeof(SplashPainter));
        ProjectContext.InitializeStatic();
        new SceneObject("Starter").Add<DesktopStarter>().Scene = scene;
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
            double unixMs = (DateTime.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;
            Console.WriteLine(FormattableString.Invariant($"first-frame-unix-ms {unixMs:F3}"));
        }
    }

    private static bool TryParse(string[] args, out string? screenshot, out int frames, out SafeAreaInsets? safeArea, out int scene)
    {
        safeArea = SafeAreaInsets.FromCommandLine(args);
        screenshot = null;
        scene = GameScenes.Game;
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
                case SafeAreaInsets.Switch when safeArea is not null:
                    i++;
                    break;
                case string given when safeArea is not null && given.StartsWith(SafeAreaInsets.Switch + "=", StringComparison.Ordinal):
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
