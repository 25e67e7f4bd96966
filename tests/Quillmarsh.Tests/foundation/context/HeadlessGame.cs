using System.Diagnostics;
using Hostbridge;
using Quillmarsh.Desktop;

namespace Quillmarsh.Tests;

/// <summary>
/// The one headless engine of the tests: set up as the desktop game sets it up, on a fresh data folder
/// (deleted on dispose) and the shipped content unless told, with every log message kept.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly string _root;

    /// <param name="storedSettings">The stored settings file a previous run left, read as the engine starts.</param>
    public HeadlessGame(int width = 1080, int height = 1920, float dpi = 420f, string? contentDirectory = null, PlatformKind platform = PlatformKind.LinuxPlayer, string? storedSettings = null)
    {
        // The modules' shared folder lies beside the data folder, so each game gets a root of its own.
        _root = Directory.CreateTempSubdirectory("quillmarsh-test-").FullName;
        DataDirectory = Directory.CreateDirectory(Path.Combine(_root, "data")).FullName;
        if (storedSettings != null)
        {
            File.WriteAllText(Path.Combine(DataDirectory, "playerprefs.json"), storedSettings);
        }

        EngineOptions options = DesktopEngineOptions.Create();
        options.DataDirectory = DataDirectory;
        options.ContentDirectory = contentDirectory;
        options.Platform = platform;
        options.LogToConsole = false;
        options.LogToFile = false;
        Engine = new Engine(new HeadlessBackend(width, height, dpi), options);
        Application.logReceivedOnAnyThread += Keep;
    }

    public Engine Engine { get; }

    public string DataDirectory { get; }

    public HeadlessBackend Backend => (HeadlessBackend)Engine.Backend;

    public List<(LogType Type, string Message)> Logs { get; } = new();

    public IEnumerable<string> Messages(LogType type)
    {
        lock (Logs)
        {
            return Logs.Where(l => l.Type == type).Select(l => l.Message).ToArray();
        }
    }

    public void Step(int frames = 1, float seconds = Frame)
    {
        for (int i = 0; i < frames; i++)
        {
            Engine.Step(seconds);
        }
    }

    /// <summary>Steps frames until <paramref name="done"/> holds (other threads may have to answer first); fails, saying what never happened and what was logged, after 30 seconds.</summary>
    public void StepUntil(Func<bool> done, string what, float seconds = Frame)
    {
        var guard = Stopwatch.StartNew();
        double played = 0;
        while (!done())
        {
            if (guard.Elapsed > TimeSpan.FromSeconds(30))
            {
                string problems = string.Join(" | ", Messages(LogType.Error).Concat(Messages(LogType.Exception)));
                throw new TimeoutException($"Waited 30 seconds for {what}; it never happened. Logged problems: {problems}");
            }

            // Game time never runs ahead of real time here: a deadline counted in frame time (a download's
            // first byte) gives the other thread at least that long to answer, however busy the machine is.
            float frame = played + seconds <= guard.Elapsed.TotalSeconds ? seconds : 0f;
            played += frame;
            Engine.Step(frame);
            Thread.Sleep(1);
        }
    }

    public void Dispose()
    {
        // A test may end in a flow other than the one it started the game in.
        Engine.MakeCurrent();
        Application.logReceivedOnAnyThread -= Keep;
        Engine.Dispose();
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private void Keep(string message, string stack, LogType type)
    {
        lock (Logs)
        {
            Logs.Add((type, message));
        }
    }
}
