/*
 * Gives level tests a headless game on a content folder that is either passed in or created for
 * them. The folder must exist before the game is built on it.
 */
using Hostbridge;

namespace Quillmarsh.Tests.Gameplay.Levels;

// The shared headless game over a content folder of its own (fresh and removed on dispose, unless given).
public sealed class LevelTestEngine : IDisposable
{
    /// <summary>
    /// Keeps Dispose from deleting a folder the caller passed in, such as the shipped content.
    /// </summary>
    private readonly bool _ownsContent;

    public LevelTestEngine(PlatformKind platform = PlatformKind.LinuxPlayer, string? contentDirectory = null)
    {
        ContentDirectory = contentDirectory ?? Directory.CreateTempSubdirectory("quillmarsh-levels-content-").FullName;
        _ownsContent = contentDirectory == null;
        Game = new HeadlessGame(contentDirectory: ContentDirectory, platform: platform);
    }

    public HeadlessGame Game { get; }

    public Engine Engine => Game.Engine;

    public string DataDirectory => Game.DataDirectory;

    public string ContentDirectory { get; }

    public void Dispose()
    {
        // The game goes first, so it is no longer running on the folder being deleted.
        Game.Dispose();
        if (_ownsContent)
        {
            Directory.Delete(ContentDirectory, recursive: true);
        }
    }
}
