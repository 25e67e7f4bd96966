using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>
/// The one-word screen's view for daily-challenge and one-word line levels: toolbar with back, the found-word count
/// and pause; the countdown ring around the single clue word; the board; the hint button; the today's-goals banner.
/// </summary>
public sealed class DCGameScreenView : OneWordScreenView
{
    public IGameScreenBanner? _todaysGoalsBannerContainer;

    protected override IGameScreenBanner? GameBanner => _todaysGoalsBannerContainer;
}
