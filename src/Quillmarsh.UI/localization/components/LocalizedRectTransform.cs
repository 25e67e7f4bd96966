/*
 * Applies the right-to-left layout once in Awake and again on each language change, until
 * OnDestroy ends the subscription. Without a controller the language counts as not right-to-left.
 */
using Hostbridge;

namespace Talvonar.Localization;

/// <summary>Mirrors a layout rectangle back inside a window mirrored for a right-to-left language.</summary>
public class LocalizedRectTransform : SceneBehaviour
{
    public bool NeedArabicScaleInverse = true;
    public bool NeedInversePosition;

    private LocalizationControllerBase? _localizationController;
    private RtlLayout? _layout;

    protected override void Awake()
    {
        _localizationController = LocalizationControllerBase.Instance;
        _layout = new RtlLayout(transform, null);
        Apply();
        if (_localizationController is not null)
        {
            _localizationController.OnLanguageChange += Apply;
        }
    }

    protected override void OnDestroy()
    {
        if (_localizationController is not null)
        {
            _localizationController.OnLanguageChange -= Apply;
        }
    }

    private void Apply()
    {
        // With the flag off nothing is touched: NeedInversePosition has no effect either, and a
        // mirroring already applied stays.
        if (NeedArabicScaleInverse)
        {
            _layout?.Apply(_localizationController?.IsArabic ?? false, NeedInversePosition);
        }
    }
}
