/*
 * Pairs a key with a colour, in common and module lists alike.
 */
using Hostbridge;

namespace Talvonar.Themes;

[Serializable]
public class ThemeDataColor : IKeyElement
{
    public string? _key;

    public Color Value;

    public string? Key
    {
        get => _key;
        set => _key = value;
    }
}
