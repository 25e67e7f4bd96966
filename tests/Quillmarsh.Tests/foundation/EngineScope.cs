/*
 * Gives a test its own headless engine, with the data and content folders under one temp folder
 * whose GUID name keeps scopes apart.
 */
using Hostbridge;

namespace Quillmarsh.Tests.Foundation;

/// <summary>A headless engine over a fresh data folder, removed again on dispose.</summary>
public sealed class EngineScope : IDisposable
{
    public EngineScope()
    {
        DataDirectory = Path.Combine(Path.GetTempPath(), "qm-data-" + Guid.NewGuid().ToString("N"));
        ContentDirectory = Path.Combine(DataDirectory, "content");
        Directory.CreateDirectory(ContentDirectory);
        Engine = Engine.CreateHeadless(new EngineOptions { DataDirectory = Path.Combine(DataDirectory, "data"), ContentDirectory = ContentDirectory, LogToFile = false });
    }

    public Engine Engine { get; }

    public string DataDirectory { get; }

    public string ContentDirectory { get; }

    public void Dispose()
    {
        // The engine goes first, while its folders still exist. An IOException from the delete is
        // swallowed, so a leftover folder does not fail the test.
        Engine.Dispose();
        try
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
