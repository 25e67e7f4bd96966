/*
 * Pairs a theme colour key with the name of the property to fill.
 */
namespace Talvonar.Themes;

[Serializable]
internal class ThemedColorProperty
{
    public string? Key;
    public string? Name;
    public bool UseAlpha;
}
