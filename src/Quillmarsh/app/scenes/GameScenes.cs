namespace Quillmarsh;

/// <summary>The game scenes the desktop program can start in until the application shell starts from scene 0.</summary>
public static class GameScenes
{
    public const int Game = (int)Scenes.Game;

    public static bool CanStartIn(int scene) => scene is (int)Scenes.Game or (int)Scenes.DCGame or (int)Scenes.TodaysGoalsGame;
}
