using Hostbridge.UI;

namespace Talvonar.Tournaments;

/// <summary>An image and the name of the shipped picture it shows while its window is shown.</summary>
internal sealed class LazyImageSpriteSetter
{
    public string? _sprite;
    public Image? _image;
}
