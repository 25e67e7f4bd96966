/*
 * Keeps one image showing the picture that the current theme holds for its key. ThemedComponent
 * runs OnInitialize once, which finds the image through SelectItem, and then OnApply for each new
 * theme. Changing the key or image afterwards shows only when OnApply next runs.
 */
using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Themes;

/// <summary>Sets an image's picture from the theme.</summary>
public abstract class ThemedSpriteBase : ThemedComponent
{
    public string? _key;
    public Image? _image;

    public string? Key
    {
        get => _key;
        set => _key = value;
    }

    public Image? Image
    {
        get => _image;
        set => _image = value;
    }

    protected override void OnInitialize() => SelectItem();

    protected virtual void SelectItem()
    {
        // Searches only when no image was assigned beforehand.
        if (_image == null)
        {
            _image = GetInChildren<Image>(true);
        }
    }

    public virtual string[]? GetOptions() => null;

    protected override void OnApply()
    {
        if (_image == null)
        {
            EngineLog.Error("[ThemeManager] ThemedSprite. Try Apply without image");
            return;
        }

        // An unset or unknown key leaves the present picture in place.
        if (_key is not null && ThemeManager.GetSpriteStatic(_key, out Sprite? sprite))
        {
            _image.sprite = sprite;
        }
    }
}
