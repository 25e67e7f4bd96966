using Hostbridge;
using Talvonar.Extensions;

namespace Talvonar.Localization;

/// <summary>
/// Flips a scene object horizontally while the language is right to left. An inactive object is
/// flipped when it is next enabled, so a hidden part never misses a language change.
/// </summary>
public class TransformArabicFixer : SceneBehaviour
{
    private bool _isDirty;
    private bool _alreadyReverted;
    private LocalizationControllerBase? _controller;

    protected override void Awake()
    {
        _controller = LocalizationControllerBase.Instance;
        if (_controller is not null)
        {
            _controller.OnLanguageChange += OnLocalizationChanged;
        }

        OnLocalizationChanged();
    }

    protected override void OnEnable()
    {
        if (_isDirty)
        {
            UpdateTransform();
        }
    }

    protected override void OnDestroy()
    {
        if (_controller is not null)
        {
            _controller.OnLanguageChange -= OnLocalizationChanged;
        }
    }

    protected virtual void OnUpdateTransform()
    {
        _alreadyReverted = !_alreadyReverted;
        transform.SetScaleX(-transform.localScale.x);
    }

    private void OnLocalizationChanged()
    {
        bool isRightToLeft = _controller?.IsArabic ?? false;
        if (isRightToLeft != _alreadyReverted)
        {
            if (!sceneObject.activeInTree)
            {
                _isDirty = true;
                return;
            }

            OnUpdateTransform();
        }

        _isDirty = false;
    }

    private void UpdateTransform()
    {
        OnUpdateTransform();
        _isDirty = false;
    }
}
