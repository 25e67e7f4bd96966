/*
 * Pairs one scene object with the theme state key that decides whether it is active.
 */
using Hostbridge;

namespace Talvonar.Themes;

[Serializable]
internal class ThemedStateData
{
    public SceneObject? Object;
    public string? Key;
}
