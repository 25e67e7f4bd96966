namespace Talvonar.Ui;

/// <summary>Which state of a button's colour block takes which theme colour.</summary>
[Serializable]
internal sealed class ThemeButtonProperty
{
    public ButtonState State;
    public string Key = "";
    public bool UseAlpha = true;
}
