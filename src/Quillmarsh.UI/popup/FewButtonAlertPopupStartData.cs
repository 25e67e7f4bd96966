namespace Quillmarsh;

/// <summary>The table of two-button alerts the game screens open; the game scene contexts bind it.</summary>
public sealed class FewButtonAlertPopupStartData
{
    public FewButtonAlertPopupData[] alertPopupData = [];

    /// <summary>The table the game ships with.</summary>
    public static FewButtonAlertPopupStartData Shipped() => new()
    {
        alertPopupData =
        [
            new FewButtonAlertPopupData
            {
                popupType = FewButtonAlertPopupType.DCQuitGame,
                textLocalizationKey = "alert.quit_game.title",
                topButtonLocalizationKey = "alert.quit_game.continue",
                botButtonLocalizationKey = "alert.quit_game.menu",
            },
        ],
    };

    internal FewButtonAlertPopupData? Find(FewButtonAlertPopupType type) => alertPopupData.FirstOrDefault(entry => entry.popupType == type);
}
