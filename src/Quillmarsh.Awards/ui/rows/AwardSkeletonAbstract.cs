using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Awards.UI;

/// <summary>A placeholder with a highlight that sweeps across it while a picture loads.</summary>
internal abstract class AwardSkeletonAbstract : SceneBehaviour
{
    [StoredField]
    public RectTransform? ImgMove;

    [StoredField]
    public Image? Background;

    [StoredField]
    public float From = -60f;

    [StoredField]
    public float To = 60f;

    [StoredField]
    public float Duration = 1f;

    [StoredField]
    public float Delay;

    public virtual void Activate() => ImgMove?.sceneObject.SetActive(true);

    public virtual void Deactivate(bool fully) => ImgMove?.sceneObject.SetActive(false);
}
