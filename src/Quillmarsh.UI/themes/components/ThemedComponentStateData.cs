using Hostbridge;

namespace Talvonar.Themes;

[Serializable]
public class ThemedComponentStateData
{
    public Behaviour? Component;
    public string? Key;
}
