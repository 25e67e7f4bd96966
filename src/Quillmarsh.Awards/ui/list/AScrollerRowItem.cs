using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Awards.UI;

/// <summary>A row of a virtual list: its pool's name, its top in the list's content and its height.</summary>
public class AScrollerRowItem : PoolingObject
{
    private RectTransform? _rt;

    /// <summary>The pool the row belongs to; each row template has its own.</summary>
    public string ObjectType = "";

    public float Height { get; private set; }

    /// <summary>The row's top, measured downward in the content.</summary>
    public float Position { get; set; }

    public float Bottom => Position + Height;

    public RectTransform Rt => _rt ??= (RectTransform)transform;

    public void SetRt(RectTransform? rt) => _rt = rt ?? (RectTransform)transform;

    public void SetHeight(float height)
    {
        Rt.sizeDelta = new Vector2(Rt.sizeDelta.x, height);
        Height = height;
    }
}
