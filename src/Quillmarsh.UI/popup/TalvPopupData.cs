/*
 * Carries everything TalvPopupController needs for one alert. The three shorter constructors all
 * pass through the longest, filling in no sorting override, order 0 or the first button's action
 * for the back key. The controller keeps the object itself and reads it again when it subscribes
 * and shows.
 */
namespace Talvonar.Ui;

/// <summary>
/// What one alert shows: title and body keys, one or two buttons, the screen id it reports, its drawing
/// order and what the back key does (the first button's action unless given).
/// </summary>
public class TalvPopupData
{
    /// <summary>
    /// The back action is copied here, so replacing Button1Data or its ButtonClick later leaves the
    /// back key on the old action.
    /// </summary>
    public TalvPopupData(string titleKey, string textKey, string screenId, TalvPopupButtonData button1Data, TalvPopupButtonData? button2Data)
        : this(titleKey, textKey, screenId, button1Data, button2Data, false, 0, button1Data?.ButtonClick)
    {
    }

    public TalvPopupData(
        string titleKey, string textKey, string screenId, TalvPopupButtonData button1Data, TalvPopupButtonData? button2Data, bool overrideSorting, int sortingOrder)
        : this(titleKey, textKey, screenId, button1Data, button2Data, overrideSorting, sortingOrder, button1Data?.ButtonClick)
    {
    }

    /// <summary>
    /// A null backButtonClick stays null here; it does not fall back to the first button's action.
    /// </summary>
    public TalvPopupData(
        string titleKey, string textKey, string screenId, TalvPopupButtonData button1Data, TalvPopupButtonData? button2Data, Action? backButtonClick)
        : this(titleKey, textKey, screenId, button1Data, button2Data, false, 0, backButtonClick)
    {
    }

    /// <summary>
    /// Stores the values as given, without checking them.
    /// </summary>
    public TalvPopupData(
        string titleKey,
        string textKey,
        string screenId,
        TalvPopupButtonData button1Data,
        TalvPopupButtonData? button2Data,
        bool overrideSorting,
        int sortingOrder,
        Action? backButtonClick)
    {
        TitleKey = titleKey;
        TextKey = textKey;
        ScreenId = screenId;
        Button1Data = button1Data;
        Button2Data = button2Data;
        OverrideSorting = overrideSorting;
        SortingOrder = sortingOrder;
        BackButtonClick = backButtonClick;
    }

    public string TitleKey { get; set; }

    public string TextKey { get; set; }

    public string ScreenId { get; set; }

    public TalvPopupButtonData Button1Data { get; set; }

    /// <summary>
    /// Null makes a one-button alert: the controller hides the second button's container.
    /// </summary>
    public TalvPopupButtonData? Button2Data { get; set; }

    public bool OverrideSorting { get; set; }

    public int SortingOrder { get; set; }

    public Action? BackButtonClick { get; set; }
}
