using Hostbridge.UI;
using Talvonar.Ui;

namespace Talvonar.Tournaments;

/// <summary>Sets its image's picture, named by the shipped sprites, only once the object starts.</summary>
internal class LazySpriteSetter : UIElement
{
    public string? _sprite;
    public Image? _image;

    protected override void Start()
    {
        if (_image != null && _sprite is not null)
        {
            _image.sprite = KitSprites.Get(_sprite);
        }
    }

    // The shipped sprites are shared; letting go of the reference is all a destroyed setter owes them.
    protected override void OnDestroy()
    {
        if (_image != null)
        {
            _image.sprite = null;
        }
    }
}
