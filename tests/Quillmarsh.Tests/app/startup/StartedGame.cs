using Hostbridge;
using Quillmarsh.Platform;
using Talvonar.Core.DI;
using Talvonar.Ui;

namespace Quillmarsh.Tests.App;

/// <summary>
/// The game started as the desktop starts it, from scene 0 for a player past the tutorial, on the stored data
/// an earlier run left (its data folder and the modules' folder beside it), run until the main menu shows.
/// </summary>
public sealed class StartedGame : IDisposable
{
    public const string ModulesFolder = "TalvonarData";

    private readonly PluginGame _plugins;

    /// <param name="earlierRun">A folder holding "data" (with its "playerprefs.json") and the modules' folder; none for a fresh start.</param>
    /// <param name="installed">When the player installed the game, as the device's plugin answers it; none for now.</param>
    public StartedGame(string? earlierRun, DateTimeOffset? installed = null)
    {
        string? settings = earlierRun is null ? null : Path.Combine(earlierRun, "data", "playerprefs.json");
        _plugins = new PluginGame(MessageDelivery.PluginThread, settings is not null && File.Exists(settings) ? File.ReadAllText(settings) : null);
        if (earlierRun is not null)
        {
            CopyFolder(earlierRun, Root);
        }

        if (installed is { } date)
        {
            _plugins.Host.InstallDateMs = date.ToUnixTimeMilliseconds();
        }

        QuillmarshTemplates.Register(Engine);
        GameSceneDefinitions.Register(Engine, () => new SceneObject("Starter").Add<GdprController>());
        PlayerPrefsManager.IsGameTutorialShown = true;
        PlayerPrefsManager.IsFirstTutorCompleteSession = true;
        PlayerPrefsManager.IsStatsWhatsNewShown = true;
        GameManager.IsGameStartInMenuScreen = true;
        Engine.LoadFirstScene();
    }

    public HeadlessGame Game => _plugins.Game;

    public Engine Engine => _plugins.Game.Engine;

    /// <summary>The folder of this run's data folder and modules' folder.</summary>
    public string Root => Path.GetDirectoryName(Game.DataDirectory)!;

    public bool MenuShown => ProjectContext.GetInstance<IWindowsManager>()?.GetTop() is MenuScreenController { IsShown: true };

    public void RunToMenu() => Game.StepUntil(() => MenuShown, "the main menu");

    public static void CopyFolder(string from, string to)
    {
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }

    public void Dispose() => _plugins.Dispose();
}
