/*
 * Pairs a key with an on/off value for ThemeStringKeysSetting.
 */
namespace Talvonar.Themes;

[Serializable]
internal class ThemeDataBool : IKeyElement
{
    public string? _key;

    public bool Value;

    public string? Key
    {
        get => _key;
        set => _key = value;
    }
}
