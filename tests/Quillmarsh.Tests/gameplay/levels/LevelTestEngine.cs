using Hostbridge;

namespace Quillmarsh.Tests.Gameplay.Levels;

// A headless engine over fresh temporary data and content folders, removed on dispose.
public sealed class LevelTestEngine : IDisposable
{
    public LevelTestEngine(PlatformKind platform = PlatformKind.LinuxPlayer, string? contentDirectory = null)
    {
        DataDirectory = Directory.CreateTempSubdirectory("quillmarsh-levels-data-").FullName;
        ContentDirectory = contentDirectory ?? Directory.CreateTempSubdirectory("quillmarsh-levels-content-").FullName;
        _ownsContent = contentDirectory == null;
        Engine = Engine.CreateHeadless(new EngineOptions
        {
            DataDirectory = DataDirectory,
            ContentDirectory = ContentDirectory,
            Platform = platform,
            LogToFile = false,
        });
    }

    private readonly bool _ownsContent;

    public Engine Engine { get; }

    public string DataDirectory { get; }

    public string ContentDirectory { get; }

    public void Dispose()
    {
        Engine.Dispose();
        Directory.Delete(DataDirectory, recursive: true);
        if (_ownsContent)
        {
            Directory.Delete(ContentDirectory, recursive: true);
        }
    }
}
