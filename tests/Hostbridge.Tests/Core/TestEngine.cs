/*
 * Wraps a headless engine for the tests: the constructor picks the folder, hooks up the log list
 * and creates the engine, Step advances it by whole frames, and Dispose tears it down.
 */
using Hostbridge.Rendering;

namespace Hostbridge.Tests;

/// <summary>
/// A headless engine with every log message kept, on a fresh data folder deleted on dispose, or on a
/// given folder that the caller owns.
/// </summary>
public sealed class TestEngine : IDisposable
{
    private readonly bool _ownsDirectory;

    public TestEngine(string? dataDirectory = null, Action<EngineOptions>? configure = null)
    {
        // Only a folder made here is deleted on dispose, so a test can pass the same path to
        // several engines in turn and find its files again.
        _ownsDirectory = dataDirectory is null;
        DataDirectory = dataDirectory ?? Directory.CreateTempSubdirectory("hostbridge-engine-").FullName;
        Action<string, string, LogType> sink = (message, _, type) =>
        {
            // List is not thread-safe, and messages may be logged from worker threads.
            lock (Logs)
            {
                Logs.Add((type, message));
            }
        };
        var options = new EngineOptions { DataDirectory = DataDirectory, LogListener = sink };
        // Runs after the defaults are set and before the engine exists, so a test can still adjust
        // the options.
        configure?.Invoke(options);
        Engine = Engine.CreateHeadless(options);
    }

    public Engine Engine { get; }

    public string DataDirectory { get; }

    public List<(LogType Type, string Message)> Logs { get; } = new();

    public HeadlessBackend Backend => (HeadlessBackend)Engine.Backend;

    /// <summary>
    /// Evaluated anew on each enumeration, so messages logged later are included.
    /// </summary>
    public IEnumerable<string> Errors =>
        Logs.Where(l => l.Type is LogType.Error or LogType.Exception).Select(l => l.Message);

    public void Step(int frames = 1, float seconds = 1f / 60f)
    {
        for (int i = 0; i < frames; i++)
        {
            Engine.Step(seconds);
        }
    }

    public void Dispose()
    {
        // The engine goes first, so that it no longer uses the folder when that is deleted.
        Engine.Dispose();
        if (_ownsDirectory)
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
    }
}
