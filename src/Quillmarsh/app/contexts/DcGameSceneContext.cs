using Talvonar.Ads;
using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>The context of the scene of daily-challenge and one-word levels; it owns the scene's services until the scene unloads.</summary>
public sealed class DcGameSceneContext : LevelSceneContext
{
    public const string DailyStartPlacement = "game_start_dc";

    protected override void InitContainer()
    {
        base.InitContainer();
        Bind(FewButtonAlertPopupStartData.Shipped());
    }

    protected override void OpenFirstWindow(IWindowsManager windows)
    {
        bool daily = ProjectServices.Require<LevelManager>().GameDataManager?.GameModeType == GameModeType.DC;
        string placement = daily ? DailyStartPlacement : GameSceneContext.StartPlacement;
        new GameStartHelper<DCGameScreenController>(ProjectServices.Require<IAdsManager>(), Utils, windows, placement).Initialize();
    }
}
