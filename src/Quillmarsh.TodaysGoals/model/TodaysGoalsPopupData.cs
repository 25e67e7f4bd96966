/*
 * Adds a PopupReason to the general popup data, so that module code can tell its popups apart;
 * titles, texts and buttons are handled by the base class.
 */
using Talvonar.Ui;

namespace TodaysGoals.Model;

/// <summary>An alert popup the module asks the game for, and why.</summary>
public sealed class TodaysGoalsPopupData : TalvPopupData
{
    internal TodaysGoalsPopupData(string titleKey, string textKey, string screenId, TalvPopupButtonData button1Data, TalvPopupButtonData? button2Data, PopupReason reason)
        : base(titleKey, textKey, screenId, button1Data, button2Data)
    {
        Reason = reason;
    }

    /// <summary>
    /// Same as the shorter constructor, but also hands the base an explicit sorting order.
    /// </summary>
    internal TodaysGoalsPopupData(string titleKey, string textKey, string screenId, TalvPopupButtonData button1Data, TalvPopupButtonData? button2Data, PopupReason reason, bool overrideSorting, int sortingOrder)
        : base(titleKey, textKey, screenId, button1Data, button2Data, overrideSorting, sortingOrder)
    {
        Reason = reason;
    }

    internal PopupReason Reason { get; }
}
