/*
 * Picks which row of the alert table FewButtonAlertPopupStartData.Find returns.
 */
namespace Quillmarsh;

public enum FewButtonAlertPopupType
{
    /// <summary>
    /// As the zero value, it is also what an entry with no popupType set matches.
    /// </summary>
    DCQuitGame = 0,
}
