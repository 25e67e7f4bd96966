/*
 * Pairs a key with a picture; a null picture still counts as found.
 */
using Hostbridge;

namespace Talvonar.Themes;

[Serializable]
public class ThemeDataSprite : IKeyElement
{
    public string? _key;

    public Sprite? Value;

    public string? Key
    {
        get => _key;
        set => _key = value;
    }
}
