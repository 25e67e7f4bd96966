/*
 * Shows the bars together with the highlight; a partial deactivation stops the highlight but
 * leaves the bars, and only a full one hides them.
 */
using Hostbridge;

namespace Talvonar.Awards.UI;

/// <summary>The texts' placeholder bars.</summary>
internal sealed class AwardSkeletonTexts : AwardSkeletonAbstract
{
    [StoredField]
    public SceneObject? _root;

    public override void Activate()
    {
        base.Activate();
        _root?.SetActive(true);
    }

    public override void Deactivate(bool fully)
    {
        base.Deactivate(fully);
        if (fully)
        {
            _root?.SetActive(false);
        }
    }
}
