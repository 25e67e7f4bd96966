namespace Talvonar.Themes;

[Serializable]
public class ThemedColorProperty
{
    public string? Key;
    public string? Name;
    public bool UseAlpha;
}
