using Hostbridge;

namespace Talvonar.Themes;

/// <summary>
/// Applies a value of the current theme to its target when enabled and at every theme change, but only
/// when the theme differs from the one it last applied.
/// </summary>
public abstract class ThemedComponent : SceneBehaviour
{
    private bool _isInitialized;
    private bool _isSubscribed;
    private int _theme = -1;

    public void Apply()
    {
        Initialize();
        int theme = ThemeManager.ThemeStatic;
        if (_theme != theme)
        {
            OnApply();
            _theme = theme;
        }
    }

    protected abstract void OnApply();

    /// <summary>Finds the target; runs once, before the first application.</summary>
    protected virtual void OnInitialize()
    {
    }

    protected override void OnEnable()
    {
        Subscribe();
        Apply();
    }

    protected override void OnDisable() => Unsubscribe();

    protected override void OnDestroy() => Unsubscribe();

    protected void Subscribe()
    {
        if (!_isSubscribed)
        {
            ThemeManager.OnThemeChanged += Apply;
            _isSubscribed = true;
        }
    }

    protected void Unsubscribe()
    {
        if (_isSubscribed)
        {
            ThemeManager.OnThemeChanged -= Apply;
            _isSubscribed = false;
        }
    }

    private void Initialize()
    {
        if (!_isInitialized)
        {
            _isInitialized = true;
            OnInitialize();
        }
    }
}
