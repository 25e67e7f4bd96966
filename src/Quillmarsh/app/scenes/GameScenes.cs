namespace Quillmarsh;

/// <summary>The game scenes a program may open directly, past the start from scene 0 (the desktop's "--scene").</summary>
public static class GameScenes
{
    public const int Game = (int)Scenes.Game;

    public static bool CanStartIn(int scene) => scene is (int)Scenes.Game or (int)Scenes.DCGame or (int)Scenes.TodaysGoalsGame;
}
