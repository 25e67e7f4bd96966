using Hostbridge;

namespace Talvonar.Awards.UI;

/// <summary>A pooled scene object: active while it is in use.</summary>
public class PoolingObject : SceneBehaviour, IPooling
{
    public string objectName => sceneObject.name;

    public bool isUsing { get; set; }

    public virtual void OnCollect()
    {
        isUsing = true;
        sceneObject.SetActive(true);
    }

    public virtual void OnRelease()
    {
        isUsing = false;
        sceneObject.SetActive(false);
    }
}
