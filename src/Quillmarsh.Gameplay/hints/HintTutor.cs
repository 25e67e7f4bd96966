/*
 * Plays its whole show-and-hide cycle each time the object is enabled, then disables the object
 * itself. Awake stores the resting position and colours, OnEnable restores them before starting
 * the tweens, and OnDisable stops whatever is still running.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.Tweens;
using Hostbridge.UI;

namespace Quillmarsh;

// A small tooltip that pops up, rises and fades out two seconds later, whatever the game's time scale.
internal sealed class HintTutor : SceneBehaviour
{
    private const float ShownSeconds = 2f;
    private const float Rise = 150f;

    private static readonly Vector3 StartScale = new(0.8f, 0.8f, 0.8f);

    public Image? backGround;
    public GlyphmeshText? text;

    private Vector3 _startPosition;
    private ByteColor _backgroundColor;
    private ByteColor _textColor;
    private Tween? _hide;

    protected override void Awake()
    {
        _startPosition = transform.localPosition;
        _backgroundColor = backGround!.color;
        _textColor = text!.color;
    }

    protected override void OnEnable()
    {
        Image background = backGround!;
        GlyphmeshText label = text!;
        transform.localScale = StartScale;
        // The last showing left the tooltip 150 higher, so without this reset it would climb
        // further each time.
        transform.localPosition = _startPosition;
        background.color = _backgroundColor;
        label.color = _textColor;
        label.FadeTo(1f, 0.3f);
        background.FadeTo(1f, 0.3f);
        transform.ScaleTo(Vector3.one, 0.3f);
        transform.MoveLocalYTo(_startPosition.y + Rise, 0.2f);
        // The fade-out starts at 2 seconds and takes 0.45, so the object goes inactive after about
        // 2.45.
        _hide = Tweening.DelayedCall(ShownSeconds, () =>
        {
            label.FadeTo(0f, 0.45f);
            background.FadeTo(0f, 0.45f).OnComplete(() => sceneObject.SetActive(false));
        });
    }

    protected override void OnDisable()
    {
        // Stops a pending hide from fading a tooltip that was closed early and opened again.
        _hide?.Kill();
        transform.KillTweens();
        backGround?.KillTweens();
        text?.KillTweens();
    }
}
