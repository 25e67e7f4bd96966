/*
 * Keeps one graphic in the colour that the current theme holds for one key. ThemedComponent
 * decides when to act: it calls OnInitialize once, which finds the graphic through SelectItem, and
 * OnApply for each new theme. Subclasses can change how the graphic is found or which keys
 * GetOptions offers.
 */
using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Themes;

/// <summary>Colours a graphic from the theme, keeping the graphic's own alpha when asked.</summary>
public abstract class ThemedColorBase : ThemedComponent
{
    public Graphic? _graphic;
    public string? _key;
    /// <summary>
    /// True takes the theme's colour whole; false takes only its red, green and blue. With theme
    /// alpha 1 and graphic alpha 0.5, false leaves 0.5.
    /// </summary>
    public bool _useAlpha = true;

    public Graphic? Graphic
    {
        get => _graphic;
        set => _graphic = value;
    }

    public string? Key
    {
        get => _key;
        // Does not repaint: the new key is used the next time OnApply runs.
        set => _key = value;
    }

    public bool UseAlpha
    {
        get => _useAlpha;
        set => _useAlpha = value;
    }

    protected override void OnInitialize() => SelectItem();

    protected virtual void SelectItem()
    {
        // A graphic assigned beforehand is kept; the search only fills a gap.
        if (_graphic == null)
        {
            _graphic = GetInChildren<Graphic>(true);
        }
    }

    /// <summary>The keys offered in the tools; none by default.</summary>
    public virtual string[]? GetOptions() => null;

    protected override void OnApply()
    {
        if (_graphic == null)
        {
            EngineLog.Error("[ThemeManager] ThemedColor. Try Apply without graphic object");
            return;
        }

        // When the key is unset or not found, the graphic keeps the colour it has.
        if (_key is not null && ThemeManager.GetColorStatic(_key, out Color color))
        {
            _graphic.color = _useAlpha ? color : new Color(color.r, color.g, color.b, _graphic.color.a);
        }
    }
}
