using Talvonar.Ads;
using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>The context of the scene of today's-goals levels; it owns the scene's services until the scene unloads.</summary>
internal sealed class TodayGoalsGameSceneContext : LevelSceneContext
{
    protected override void InitContainer()
    {
        base.InitContainer();
        Bind(FewButtonAlertPopupStartData.Shipped());
    }

    protected override void OpenFirstWindow(IWindowsManager windows) =>
        new GameStartHelper<TodaysGoalsGameScreenController>(ProjectServices.Require<IAdsManager>(), Utils, windows, GameSceneContext.StartPlacement).Initialize();
}
