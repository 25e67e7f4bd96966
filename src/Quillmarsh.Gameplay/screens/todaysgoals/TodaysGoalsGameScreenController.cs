namespace Quillmarsh;

/// <summary>
/// The window the today's-goals secret levels are played in: the one-word play with its own reward keys, no
/// found words or letters counted on the event hub, and the today's-goals look of the win screen.
/// </summary>
public sealed class TodaysGoalsGameScreenController : DCGameScreenController
{
    public TodaysGoalsGameScreenController()
        : base(OneWordModeKeys.ForTodaysGoalsScreen, GameModeType.TodaysGoals, Scenes.TodaysGoalsGame, WinScreenMode.TodaysGoals, false)
    {
    }
}
