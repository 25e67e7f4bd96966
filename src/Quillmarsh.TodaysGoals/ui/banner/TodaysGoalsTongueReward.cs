/*
 * Animates the gift and its text when the goals are completed. Initialize must run before the
 * first animation, because it stores the gift's starting place and size, which SetInitialState
 * restores for each show. Show then sets the text on an invisible panel, and PlayRewardAnimation
 * fades it in.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.Tweens;
using Hostbridge.UI;

namespace TodaysGoals.Ui;

/// <summary>The tongue's reward: the gift box grows into place beside "available now".</summary>
internal sealed class TodaysGoalsTongueReward : SceneBehaviour
{
    public SceneObject? _root;
    public CanvasGroup? _canvasGroup;
    public GlyphmeshText? _body;
    public RectTransform? _bodyRect;
    public RectTransform? _giftBox;
    public RectTransform? _giftTarget;

    private Vector3 _giftPosition;
    private Vector2 _giftSize;

    public void Initialize()
    {
        _giftPosition = _giftBox!.localPosition;
        _giftSize = _giftBox.sizeDelta;
    }

    public void SetInitialState()
    {
        (_root ?? sceneObject).SetActive(false);
        _giftBox!.localPosition = _giftPosition;
        _giftBox.sizeDelta = _giftSize;
    }

    public void Show(string body)
    {
        (_root ?? sceneObject).SetActive(true);
        _canvasGroup!.alpha = 0f;
        _body!.text = body;
    }

    public Sequence PlayRewardAnimation()
    {
        _body!.color = new Color(_body.color.r, _body.color.g, _body.color.b, 0f);
        Vector2 place = _bodyRect!.anchoredPosition;
        // The text starts 45 units to the left and slides back to the place read above, so a
        // finished run leaves it where it was.
        _bodyRect.anchoredPosition = place - new Vector2(45f, 0f);
        Vector3 target = _giftTarget!.localPosition;
        Vector3 from = _giftBox!.localPosition;
        // The joined steps last up to 0.7 seconds, and the result stays for 1 more. Jump adds 20 *
        // 4 * t * (1 - t) to the straight path: 20 units at t = 0.5 and nothing at either end, so
        // the gift lands exactly on the target.
        Sequence sequence = Tweening.Sequence()
            .Append(_canvasGroup!.FadeTo(1f, 0.2f))
            .Join(_giftBox.SizeDeltaTo(_giftTarget.sizeDelta, 0.7f))
            .Join(Tweening.Float(0f, 1f, 0.7f, t => _giftBox.localPosition = Jump(from, target, t)))
            .Join(_body.FadeTo(1f, 0.7f).WithEase(Ease.OutQuint))
            .Join(_bodyRect.MoveAnchoredTo(place, 0.7f))
            .AppendInterval(1f);
        return sequence;
    }

    // One jump of height 20 on the way to the target.
    private static Vector3 Jump(Vector3 from, Vector3 to, float t) =>
        new(from.x + ((to.x - from.x) * t), from.y + ((to.y - from.y) * t) + (20f * 4f * t * (1f - t)), from.z);
}
