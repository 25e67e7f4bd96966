/*
 * Pairs a scene object with a key; either may be null.
 */
using Hostbridge;

namespace Talvonar.Themes;

[Serializable]
public class ThemedStateData
{
    public GameObject? Object;
    public string? Key;
}
