using Hostbridge;

namespace Quillmarsh;

/// <summary>What a game screen hands the win screen: widget templates, the look, the finished board and the modes.</summary>
public sealed class WinScreen2Settings
{
    public WinScreen2Settings(List<ViewTemplate> widgets, WinScreenMode winScreenMode, BoardOnWinController? board, AnalyticsManager.AnalyticsGameMode gameMode, GameModeType gameModeType)
    {
        Widgets = widgets;
        WinScreenMode = winScreenMode;
        Board = board;
        GameMode = gameMode;
        GameModeType = gameModeType;
    }

    public List<ViewTemplate> Widgets { get; }

    public WinScreenMode WinScreenMode { get; }

    public BoardOnWinController? Board { get; }

    public AnalyticsManager.AnalyticsGameMode GameMode { get; }

    public GameModeType GameModeType { get; }
}
