/*
 * Plays a tooltip's whole showing each time its object is enabled. OnEnable restores the position
 * and colours Awake captured, starts the entry tweens and schedules the fade-out, which ends by
 * deactivating the object. That runs OnDisable, which kills what is left, so activating the object
 * again replays it from the start.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.Tweens;
using Hostbridge.UI;

namespace Quillmarsh;

// A small tooltip that pops up, rises and fades out two seconds later, whatever the game's time scale.
public sealed class HintTutor : MonoBehaviour
{
    private const float ShownSeconds = 2f;
    private const float Rise = 150f;

    private static readonly Vector3 StartScale = new(0.8f, 0.8f, 0.8f);

    public Image? backGround;
    public GlyphmeshText? text;

    private Vector3 _startPosition;
    private Color32 _backgroundColor;
    private Color32 _textColor;
    private Tween? _hide;

    protected override void Awake()
    {
        // Captured once, before the first rise; reading it on each enable would start every
        // showing 150 units higher.
        _startPosition = transform.localPosition;
        _backgroundColor = backGround!.color;
        _textColor = text!.color;
    }

    protected override void OnEnable()
    {
        Image background = backGround!;
        GlyphmeshText label = text!;
        transform.localScale = StartScale;
        transform.localPosition = _startPosition;
        background.color = _backgroundColor;
        label.color = _textColor;
        label.DOFade(1f, 0.3f);
        background.DOFade(1f, 0.3f);
        transform.DOScale(Vector3.one, 0.3f);
        transform.DOLocalMoveY(_startPosition.y + Rise, 0.2f);
        // The object switches off about 2.45 s after enabling: 2 s wait plus 0.45 s fade.
        _hide = DOVirtual.DelayedCall(ShownSeconds, () =>
        {
            label.DOFade(0f, 0.45f);
            background.DOFade(0f, 0.45f).OnComplete(() => gameObject.SetActive(false));
        });
    }

    protected override void OnDisable()
    {
        // A pending call left alive would hide the next showing too early.
        _hide?.Kill();
        transform.DOKill();
        backGround?.DOKill();
        text?.DOKill();
    }
}
