/*
 * Pairs one graphic with the theme colour key that ThemedColorList applies to it.
 */
using Hostbridge.UI;

namespace Talvonar.Themes;

[Serializable]
internal class ThemedColorData
{
    public Graphic? Graphic;
    public bool UseAlpha = true;
    public string? Key;
}
