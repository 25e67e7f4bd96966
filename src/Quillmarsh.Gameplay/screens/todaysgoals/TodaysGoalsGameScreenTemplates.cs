using Hostbridge;
using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>
/// The secret levels' window: the one-word screen's template without the today's-goals banner.
/// </summary>
public static class TodaysGoalsGameScreenTemplates
{
    public const string ScreenTemplate = "TodaysGoalsGameScreenView";

    public static UiTemplate Window() => UiTemplate.Of<TodaysGoalsGameScreenView>(ScreenTemplate, static () =>
        DCGameScreenTemplates.Build<TodaysGoalsGameScreenView>("TodaysGoalsGameScreen", [.. ProjectServices.Require<GameScreenSlots>().WinScreenWidgets]).sceneObject);
}
