namespace Talvonar.Ui;

/// <summary>One button of the alert popup: its label's localisation key and what a click does.</summary>
public class TalvPopupButtonData
{
    public TalvPopupButtonData()
    {
    }

    public TalvPopupButtonData(string buttonTextKey, Action? buttonClick)
    {
        ButtonTextKey = buttonTextKey;
        ButtonClick = buttonClick;
    }

    public string? ButtonTextKey { get; set; }

    public Action? ButtonClick { get; set; }
}
