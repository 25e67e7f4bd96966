/*
 * Wires the rate window's buttons, texts, canvas and theme colours together. The opener hands in
 * the click handlers, the localization and a sorting order, while the view follows theme changes
 * by itself, but only between OnEnable and OnDisable. OnUnsubscribe then clears the listeners of
 * both buttons.
 */
using Hostbridge.UI;
using Talvonar.Themes;
using Talvonar.Ui;

namespace Talvonar.RateUs;

/// <summary>The rate window: title, description, yes and no.</summary>
public sealed class RateUsWindowView : AbstractWindowView
{
    public Canvas? canvas;
    public Button? yesButton;
    public Button? noButton;

    public void Subscribe(Action onYes, Action onNo)
    {
        yesButton?.onClick.AddListener(onYes);
        noButton?.onClick.AddListener(onNo);
    }

    public void SetLocalization(RateUsLocalizationFacade localization)
    {
        foreach (RateUsLocalizedTmpTextField text in GetAllInChildren<RateUsLocalizedTmpTextField>(true))
        {
            text.SetLocalization(localization.CurrentController, localization.CurrentFontsController);
        }
    }

    public void SetSortingOrder(int order)
    {
        // An order of 0 leaves the canvas's own sorting untouched, while 5 turns the override on
        // and sorts the canvas at 5.
        if (canvas is not null && order != 0)
        {
            canvas.overrideSorting = true;
            canvas.sortingOrder = order;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ThemeManager.OnThemeChanged += ApplyTheme;
        // Applied at once as well, because a theme change made while the window was disabled did
        // not reach it.
        ApplyTheme();
    }

    protected override void OnDisable()
    {
        ThemeManager.OnThemeChanged -= ApplyTheme;
        base.OnDisable();
    }

    protected override void OnUnsubscribe()
    {
        yesButton?.onClick.RemoveAllListeners();
        noButton?.onClick.RemoveAllListeners();
    }

    private void ApplyTheme()
    {
        if (noButton is not null && ThemeManager.GetColorStatic(nameof(RateThemeColorsKey.image_button_no_pressed), out Hostbridge.Color pressed))
        {
            StateColors colors = noButton.colors;
            colors.pressedColor = pressed;
            noButton.colors = colors;
        }
    }
}
