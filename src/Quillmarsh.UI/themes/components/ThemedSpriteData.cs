/*
 * Pairs one image with its theme sprite key and a choice about resizing.
 */
using Hostbridge.UI;

namespace Talvonar.Themes;

[Serializable]
internal class ThemedSpriteData
{
    public Image? Image;
    public bool IsSetNativeSize;
    public string? Key;
}
