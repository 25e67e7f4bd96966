/*
 * Computes the rectangle's vertical position from a percentage of the parent's height, plus the
 * height of the bottom border once the safe area has been applied. Start, the property setters and
 * two events all lead to Calculate, which also makes the subscriptions it still lacks. The two
 * flags keep each handler attached at most once, and OnDestroy detaches what is still attached.
 */
using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Ui.Utils;

/// <summary>Places its rectangle at a percentage of its parent's height, above the safe area's bottom border.</summary>
internal sealed class PercentOfParentHeight : SceneBehaviour
{
    private float _percent;
    private float _percentOnLandscape;
    private bool _changeOnLandscape;
    private bool _isSubscribed;
    private bool _isSubscribedToLandscape;
    private IWindowsManager? _windowsManager;

    public SafeAreaBorders? SafeArea { get; set; }

    public float Percent
    {
        get => _percent;
        set
        {
            // Epsilon is the smallest positive float, so this skips equal values, not merely close
            // ones; a NaN is skipped as well.
            if (Math.Abs(value - _percent) >= float.Epsilon)
            {
                _percent = value;
                Calculate();
            }
        }
    }

    public float PercentOnLandscape
    {
        get => _percentOnLandscape;
        set
        {
            if (Math.Abs(value - _percentOnLandscape) >= float.Epsilon)
            {
                _percentOnLandscape = value;
                Calculate();
            }
        }
    }

    public bool ChangeOnLandscape
    {
        get => _changeOnLandscape;
        set
        {
            if (value == _changeOnLandscape)
            {
                return;
            }

            _changeOnLandscape = value;
            if (value)
            {
                SubscribeOrientation();
            }
            else
            {
                UnsubscribeOrientation();
            }

            Calculate();
        }
    }

    public void Calculate()
    {
        // The border has no final height until the safe area is applied, so a recalculation is
        // booked for that moment; the flag stops repeated calls from booking it again.
        if (SafeArea is not null && !SafeArea.IsApplied && !_isSubscribed)
        {
            SafeArea.Applied += OnSafeAreaApplied;
            _isSubscribed = true;
        }

        float p = _percent;
        if (_changeOnLandscape)
        {
            // An earlier search may have found no windows manager, so it is tried again here;
            // until one is found, the ordinary percentage applies.
            SubscribeOrientation();
            if (_windowsManager is not null)
            {
                p = (_windowsManager.Orientation & TalvScreenOrientation.Portrait) != 0 ? _percent : _percentOnLandscape;
            }
        }

        if (transform is not RectTransform rect || transform.parent is not RectTransform parent)
        {
            return;
        }

        float h = parent.rect.height;
        // For 25 percent of a parent 800 high, y is 200; a bottom border of 40 makes it 240, and
        // an anchor at 0.5 gives an anchored y of 240 - 400 = -160.
        float y = p * h / 100f;
        if (SafeArea is { IsApplied: true, Bottom: { } bottom })
        {
            y += bottom.rect.height;
        }

        rect.anchoredPosition = new Vector2(rect.anchoredPosition.x, y - h * rect.anchorMin.y);
    }

    protected override void Start() => Calculate();

    protected override void OnDestroy()
    {
        if (_isSubscribed && SafeArea is not null)
        {
            SafeArea.Applied -= OnSafeAreaApplied;
        }

        UnsubscribeOrientation();
    }

    private void OnSafeAreaApplied()
    {
        // The handler detaches itself on its first call, and the recalculation then finds
        // IsApplied set and adds the border's height.
        if (SafeArea is not null)
        {
            SafeArea.Applied -= OnSafeAreaApplied;
        }

        _isSubscribed = false;
        Calculate();
    }

    private void OnOrientationChanged(TalvScreenOrientation orientation) => Calculate();

    private void SubscribeOrientation()
    {
        if (_isSubscribedToLandscape)
        {
            return;
        }

        // The manager found is kept, so that unsubscribing reaches the same object that was
        // subscribed to.
        _windowsManager ??= GetInParent<IWindowsManager>(true);
        if (_windowsManager is not null)
        {
            _windowsManager.OrientationChanged += OnOrientationChanged;
            _isSubscribedToLandscape = true;
        }
    }

    private void UnsubscribeOrientation()
    {
        if (_isSubscribedToLandscape && _windowsManager is not null)
        {
            _windowsManager.OrientationChanged -= OnOrientationChanged;
        }

        _isSubscribedToLandscape = false;
    }
}
