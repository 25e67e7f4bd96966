/*
 * Shows and hides the block behind a loading picture, adding its background and mask to the base
 * class's highlight.
 */
using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Awards.UI;

/// <summary>The picture's placeholder: a rounded block under a mask that keeps the highlight inside it.</summary>
internal sealed class AwardSkeletonMainIcon : AwardSkeletonAbstract
{
    [StoredField]
    public Sprite? _sprite;

    [StoredField]
    public SceneObject? _mask;

    [StoredField]
    public Image.Type _placeholderImageType = Image.Type.Sliced;

    public override void Activate()
    {
        base.Activate();
        if (Background is not null)
        {
            // Assigned on each activation because a full deactivation clears it.
            Background.sprite = _sprite;
            Background.type = _placeholderImageType;
            Background.sceneObject.SetActive(true);
        }

        _mask?.SetActive(true);
    }

    public override void Deactivate(bool fully)
    {
        base.Deactivate(fully);
        _mask?.SetActive(false);
        // A partial deactivation hides only the highlight and mask; the still block stays, so the
        // cell does not look empty.
        if (fully && Background is not null)
        {
            Background.sprite = null;
            Background.sceneObject.SetActive(false);
        }
    }
}
