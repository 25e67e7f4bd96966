using Hostbridge;
using Hostbridge.UI;

namespace Quillmarsh;

/// <summary>
/// Leaves out the centre of a nine-slice picture (the board's shadow) while a later, fully opaque picture
/// (the board's panel) lies over it, so the hidden centre is not filled every frame; once the cover fades,
/// the centre is drawn again and what is seen never changes.
/// </summary>
internal sealed class CoveredCentre : SceneBehaviour
{
    public Image? Cover { get; set; }

    protected override void LateUpdate()
    {
        if (Get<Image>() is { } picture)
        {
            picture.fillCenter = !CoverIsOpaque();
        }
    }

    protected override void OnDisable()
    {
        if (Get<Image>() is { } picture)
        {
            picture.fillCenter = true;
        }
    }

    private bool CoverIsOpaque()
    {
        if (Cover is not { isActiveAndEnabled: true } cover || cover.color.a < 1f)
        {
            return false;
        }

        for (Transform? node = cover.transform; node != null; node = node.parent)
        {
            if (node.Get<CanvasGroup>() is { enabled: true } group)
            {
                if (group.alpha < 1f)
                {
                    return false;
                }

                if (group.ignoreParentGroups)
                {
                    break;
                }
            }
        }

        return true;
    }
}
