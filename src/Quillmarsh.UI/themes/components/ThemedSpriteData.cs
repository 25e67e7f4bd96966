using Hostbridge.UI;

namespace Talvonar.Themes;

[Serializable]
public class ThemedSpriteData
{
    public Image? Image;
    public bool IsSetNativeSize;
    public string? Key;
}
