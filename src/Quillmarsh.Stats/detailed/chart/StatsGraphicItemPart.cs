/*
 * Moves one part's top anchor to a given height, at once or by a tween, and switches the graphic
 * off at zero. SetValue records the target in _currentValue and picks the way; Height reads where
 * the anchor is now, so the two differ while a tween runs. Only one tween is held at a time, and
 * each new move kills the last.
 */
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;

namespace Talvonar.Stats;

/// <summary>One difficulty's part of a bar; its height is its rectangle's top anchor.</summary>
internal sealed class StatsGraphicItemPart : SceneBehaviour
{
    public Image? _graphic;
    public RectTransform? _selfRT;
    public Sprite? _standardSprite;
    public Sprite? _smallSprite;

    private bool _isActive;
    private float _currentValue;
    private Tween? _tween;

    public bool IsActive => _isActive;

    public float CurrentValue => _currentValue;

    public float Height => _selfRT?.anchorMax.y ?? 0f;

    public void Init(Color colour, bool isStandard)
    {
        if (_graphic is not null)
        {
            _graphic.color = colour;
        }

        SetSprite(isStandard);
        // SetValueInstantly does not write _currentValue, so it is reset here to agree with the
        // zero height.
        _currentValue = 0f;
        SetValueInstantly(0f);
    }

    public void SetValue(float value, bool isAnimated, bool isStandard)
    {
        SetSprite(isStandard);
        SetValue(value, isAnimated);
    }

    public void SetValue(float value, bool isAnimated)
    {
        // Compares with the target, not the height on screen, so repeating a value lets a running
        // tween finish undisturbed.
        if (value == _currentValue)
        {
            return;
        }

        _currentValue = value;
        if (isAnimated)
        {
            SetValueAnimated(value);
        }
        else
        {
            SetValueInstantly(value);
        }
    }

    public void SetValueInstantly(float value)
    {
        _tween?.Kill(false);
        _tween = null;
        SetTop(value);
        _isActive = value != 0f;
        if (_graphic is not null)
        {
            _graphic.enabled = _isActive;
        }
    }

    public void SetValueAnimated(float value)
    {
        _tween?.Kill(false);
        // A growing part is switched on as it starts, and a shrinking one is switched off only at
        // the end, so both movements can be seen.
        _tween = TweenTop(value)?.OnStart(() =>
        {
            if (!_isActive && value > 0f)
            {
                Enable(true);
            }
        }).OnComplete(() =>
        {
            _tween = null;
            if (_isActive && value == 0f)
            {
                Enable(false);
            }
        });
    }

    /// <summary>
    /// Leaves _currentValue as it was, so a later SetValue with that same value would do nothing;
    /// meant for a bar on its way out.
    /// </summary>
    public void HideAnimation()
    {
        _tween?.Kill(false);
        _tween = TweenTop(0f)?.OnComplete(() => _tween = null);
    }

    protected override void OnDestroy() => _tween?.Kill(false);

    private ValueTween<float>? TweenTop(float value)
    {
        RectTransform? rect = _selfRT;
        if (rect is null)
        {
            return null;
        }

        return Tweening.To(() => rect.anchorMax.y, SetTop, value, StatsConstants.ChartFadeTime).WithEase(Ease.InOutCubic).WithUnscaledTime(true);
    }

    private void SetTop(float value)
    {
        if (_selfRT is null)
        {
            return;
        }

        _selfRT.anchorMax = new Vector2(_selfRT.anchorMax.x, value);
        _selfRT.anchoredPosition = Vector2.zero;
    }

    private void Enable(bool isActive)
    {
        _isActive = isActive;
        if (_graphic is not null)
        {
            _graphic.enabled = isActive;
        }
    }

    private void SetSprite(bool isStandard)
    {
        if (_graphic is null)
        {
            return;
        }

        _graphic.sprite = isStandard ? _standardSprite : _smallSprite;
        // A sprite with a border is sliced so its edges keep their shape as the part stretches; no
        // border, or no sprite, gives Simple.
        _graphic.type = _graphic.sprite is { border: var border } && border != Vector4.zero ? Image.Type.Sliced : Image.Type.Simple;
    }
}
