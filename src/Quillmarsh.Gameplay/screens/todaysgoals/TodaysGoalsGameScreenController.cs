using System.Globalization;

namespace Quillmarsh;

/// <summary>
/// The window the today's-goals secret levels are played in: the one-word play with its own reward keys, only the
/// countdown (play time is counted from it), no found words or letters counted on the event hub, and the normal
/// win screen in its today's-goals look.
/// </summary>
public sealed class TodaysGoalsGameScreenController : OneWordScreenController<TodaysGoalsGameScreenView>
{
    private readonly bool _isTodaysGoalsMode;

    public TodaysGoalsGameScreenController()
        : base(OneWordModeKeys.ForTodaysGoalsScreen, GameModeType.TodaysGoals, Scenes.TodaysGoalsGame, false)
    {
        _isTodaysGoalsMode = _gameDataManager.GameModeType == GameModeType.TodaysGoals;
        if (_isTodaysGoalsMode)
        {
            AnalyticsManager.SetCommonParam(LevelId.ToString(CultureInfo.InvariantCulture));
            AnalyticsManager.StartGame(LevelId, GameManager.StartGameScene, false, AnalyticsManager.AnalyticsGameMode.Tdg, GameType.OneWord);
        }
    }

    protected override WinScreenMode WinScreenMode => WinScreenMode.TodaysGoals;

    protected override bool HasPlayTimeCounter => false;
}
