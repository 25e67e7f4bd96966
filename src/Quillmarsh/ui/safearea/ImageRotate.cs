using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Ui;

/// <summary>Spins its picture about the screen's axis at a fixed speed in degrees per second.</summary>
public sealed class ImageRotate : SceneBehaviour
{
    public float _speed;

    private RectTransform? _rect;

    protected override void Awake() => _rect = transform as RectTransform;

    // The frame's own duration, so the speed holds at any frame rate.
    protected override void Update()
    {
        if (_rect is not null)
        {
            Vector3 angles = _rect.localEulerAngles;
            _rect.localEulerAngles = new Vector3(angles.x, angles.y, angles.z + _speed * Time.frameDelta);
        }
    }
}
