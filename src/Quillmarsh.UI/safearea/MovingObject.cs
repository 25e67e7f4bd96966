using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;

namespace Talvonar.Ui;

/// <summary>Drops its rectangle in from above onto where it stands, overshooting a little; a template's event starts it.</summary>
internal sealed class MovingObject : SceneBehaviour
{
    public const float DefaultOffset = 300f;

    public float _time;
    public float _offset = DefaultOffset;

    public void StartMove()
    {
        var rect = (RectTransform)transform;
        Vector3 position = rect.localPosition;
        float raised = position.y + _offset;
        rect.localPosition = new Vector3(position.x, raised, position.z);
        rect.MoveLocalYTo(raised - _offset, _time).WithEase(Ease.OutBack);
    }
}
