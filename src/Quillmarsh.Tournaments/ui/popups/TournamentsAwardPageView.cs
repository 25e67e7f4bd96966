using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Tournaments.UI;

/// <summary>An award page: the award's picture over its decoration, or a loading indicator while the picture comes.</summary>
internal sealed class TournamentsAwardPageView : SceneBehaviour
{
    public Image? _award;
    public SceneObject? _loader;
    public SceneObject? _starsContainer;

    public Sprite? ImageSprite
    {
        get => _award?.sprite;
        set
        {
            if (_award is not null)
            {
                _award.sprite = value;
            }
        }
    }

    public void EnableLoader(bool isEnabled)
    {
        _loader?.SetActive(isEnabled);
        _starsContainer?.SetActive(!isEnabled);
        _award?.sceneObject.SetActive(!isEnabled);
    }
}
