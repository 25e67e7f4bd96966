namespace Quillmarsh;

/// <summary>What the rewarded hint asks of the game screen that runs it.</summary>
internal interface IRewardedHintScreen
{
    int LevelId { get; }

    AnalyticsManager.AnalyticsGameMode Mode { get; }

    /// <summary>Holds the screen's clock while the video runs, and lets it go again.</summary>
    void HoldForVideo(bool held);

    /// <summary>Gives the hints the video earned.</summary>
    void AddHints(int count);

    /// <summary>Shows the hint button with the current stock.</summary>
    void ShowHintStock();

    void OpenOverBackdrop(Action onOpen);

    /// <summary>Closes the backdrop the video was shown over.</summary>
    void CloseBackdrop();

    /// <summary>Leaves the level for the menu, as the quit dialog's "menu" does.</summary>
    void LeaveToMenu();
}
