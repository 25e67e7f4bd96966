using Hostbridge;
using Talvonar.Core.DI;

namespace Quillmarsh.Desktop;

/// <summary>
/// Opens the game scene asked for on the command line directly, past the splash: once the start-up has
/// ended (the modules, statistics among them, hear the level start) and the level pack is ready it plays
/// the player's next level of that scene's mode.
/// </summary>
public sealed class DesktopStarter : SceneBehaviour
{
    public int Scene { get; set; } = GameScenes.Game;

    private LevelManager? _levels;
    private bool _startedUp;
    private int _frames;

    // The splash is there to cover the services starting, so they start once it is on screen.
    protected override void Update()
    {
        if (++_frames == 1)
        {
            return;
        }

        if (_frames == 2)
        {
            ProjectServices.SetUp();
            _levels = ProjectServices.Require<LevelManager>();
            // The scene loader is the last thing the start-up binds.
            ProjectContext.AddCallback<SceneLoadHelper>(_ => _startedUp = true, false);
        }

        OpenSceneWhenReady();
    }

    // The level pack and the start-up's last step finish in the frame's routines and services, after this
    // behaviour's Update: looking again here opens the scene in that frame instead of the next.
    protected override void LateUpdate() => OpenSceneWhenReady();

    private void OpenSceneWhenReady()
    {
        if (_levels is null || !_startedUp || !_levels.IsLevelsLoaded)
        {
            return;
        }

        enabled = false;
        // The one-word and today's-goals screens play the player's next level of their mode.
        SceneLoadHelper.Instance.LoadLevelScene((Scenes)Scene);
    }
}
