using Hostbridge;
using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>
/// What the game screens show of the modules, filled by the app shell: the win screen's cards and the banner host
/// of the classic and the one-word screens.
/// </summary>
public sealed class GameScreenSlots
{
    /// <summary>The win screen's cards, in the order they show.</summary>
    public required IReadOnlyList<ViewTemplate> WinScreenWidgets { get; init; }

    /// <summary>The statistics card among them, left off for the modes statistics do not count.</summary>
    public required ViewTemplate StatisticsWidget { get; init; }

    /// <summary>Adds the banner host to its node of a game screen.</summary>
    public required Func<SceneObject, IGameScreenBanner> AddBanner { get; init; }
}
