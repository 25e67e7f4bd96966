namespace Quillmarsh;

/// <summary>The alert table: localisation keys, with the English texts used while a table lacks them, per popup type.</summary>
public static class FewButtonAlertTable
{
    public static FewButtonAlertRow Row(FewButtonAlertPopupType type) => type switch
    {
        _ => new FewButtonAlertRow("alert.quit_game.title", "Leave this level?", "alert.quit_game.continue", "Continue", "alert.quit_game.menu", "Main menu"),
    };
}
