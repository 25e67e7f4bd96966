using Hostbridge;

namespace Talvonar.Themes;

[Serializable]
public class ThemedStateData
{
    public SceneObject? Object;
    public string? Key;
}
