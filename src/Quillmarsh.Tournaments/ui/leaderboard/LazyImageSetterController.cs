using Hostbridge.UI;
using Talvonar.Ui;

namespace Talvonar.Tournaments;

/// <summary>Gives a window's images their pictures while it is shown and takes them away when it hides.</summary>
internal class LazyImageSetterController : UIElement
{
    public List<LazyImageSpriteSetter> _lazyImages = [];

    public void Show()
    {
        foreach (LazyImageSpriteSetter lazy in _lazyImages)
        {
            if (lazy._image != null && lazy._sprite is not null)
            {
                lazy._image.sprite = KitSprites.Get(lazy._sprite);
            }
        }
    }

    public void Hide()
    {
        foreach (LazyImageSpriteSetter lazy in _lazyImages)
        {
            if (lazy._image != null)
            {
                lazy._image.sprite = null;
            }
        }
    }
}
