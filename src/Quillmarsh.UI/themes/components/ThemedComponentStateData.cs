/*
 * Pairs one component with the theme state key that decides whether it is enabled.
 */
using Hostbridge;

namespace Talvonar.Themes;

[Serializable]
internal class ThemedComponentStateData
{
    public Behaviour? Component;
    public string? Key;
}
