using Hostbridge;
using Quillmarsh.Desktop;

namespace Quillmarsh.Tests;

/// <summary>A headless engine set up as the desktop game sets it up, on a fresh data folder, with every log message kept; deleted on dispose.</summary>
public sealed class HeadlessGame : IDisposable
{
    private readonly string _dataDirectory;

    public HeadlessGame(int width = 1080, int height = 1920, float dpi = 420f)
    {
        _dataDirectory = Directory.CreateTempSubdirectory("quillmarsh-test-").FullName;
        EngineOptions options = DesktopEngineOptions.Create();
        options.DataDirectory = _dataDirectory;
        options.LogToConsole = false;
        options.LogToFile = false;
        Engine = new Engine(new HeadlessBackend(width, height, dpi), options);
        Application.logReceivedOnAnyThread += Keep;
    }

    public Engine Engine { get; }

    public HeadlessBackend Backend => (HeadlessBackend)Engine.Backend;

    public List<(LogType Type, string Message)> Logs { get; } = new();

    public IEnumerable<string> Messages(LogType type)
    {
        lock (Logs)
        {
            return Logs.Where(l => l.Type == type).Select(l => l.Message).ToArray();
        }
    }

    public void Step(int frames = 1, float seconds = 1f / 60f)
    {
        for (int i = 0; i < frames; i++)
        {
            Engine.Step(seconds);
        }
    }

    public void Dispose()
    {
        Application.logReceivedOnAnyThread -= Keep;
        Engine.Dispose();
        Directory.Delete(_dataDirectory, recursive: true);
    }

    private void Keep(string message, string stack, LogType type)
    {
        lock (Logs)
        {
            Logs.Add((type, message));
        }
    }
}
