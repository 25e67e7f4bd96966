using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Tournaments.UI;

/// <summary>A tutorial page that also shows what the tournament gives: stars or a cup, as the module settings say.</summary>
internal sealed class TutorialSlideConfigurator : TutorialSlideTextConfigurator
{
    /// <summary>The pictures by name, loaded only when the page starts.</summary>
    public string? _spriteStars;
    public string? _spriteCup;
    public Image? _image;
    private Sprite? _loadedSprite;

    protected override void OnStart()
    {
        base.OnStart();
        string? name = Controller!.AppInfoProvider?.Settings.TutorialIsStars ?? true ? _spriteStars : _spriteCup;
        if (_image is not null && !string.IsNullOrEmpty(name))
        {
            _loadedSprite = Quillmarsh.ThemeColors.ManifestSprite(name);
            _image.sprite = _loadedSprite;
        }
    }

    protected override void OnDestroy()
    {
        // The sprite belongs to the game's sprite sheet: the page lets go of it, never destroys it.
        if (_image is not null)
        {
            _image.sprite = null;
        }

        _loadedSprite = null;
        base.OnDestroy();
    }
}
