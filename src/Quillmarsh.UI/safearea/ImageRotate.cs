using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Ui;

/// <summary>Spins its picture about the screen's axis by its speed times the fixed step, once a frame.</summary>
internal sealed class ImageRotate : SceneBehaviour
{
    public float _speed;

    private RectTransform? _rect;

    protected override void Awake() => _rect = transform as RectTransform;

    // A turn of one fixed step each frame, so the spin is quicker at higher frame rates.
    protected override void Update()
    {
        if (_rect is not null)
        {
            Vector3 angles = _rect.localEulerAngles;
            _rect.localEulerAngles = new Vector3(angles.x, angles.y, angles.z + _speed * Time.fixedFrameDelta);
        }
    }
}
