/*
 * Recolours a button from the theme. OnApply takes the button's colour block, threads it through
 * the entries of Properties in list order and assigns the result back once at the end.
 * ApplyButtonPropertyToBlock looks up the colour for one entry, and WithStateColor puts it into
 * the matching state. Each step receives the block left by the step before, so of two entries for
 * one state the later wins.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Themes;

namespace Talvonar.Ui;

/// <summary>Colours the states of a button's colour block from the theme.</summary>
internal class ThemedButton : ThemedComponent
{
    public Button? Button { get; set; }

    public List<ThemeButtonProperty> Properties { get; set; } = new();

    protected override void OnApply()
    {
        if (Button is null)
        {
            return;
        }

        StateColors block = Button.colors;
        foreach (ThemeButtonProperty property in Properties)
        {
            block = ApplyButtonPropertyToBlock(property, block);
        }

        Button.colors = block;
    }

    /// <summary>
    /// A null entry, or a key for which the theme gives no colour, returns the block as it came, so
    /// that state keeps its present colour.
    /// </summary>
    protected virtual StateColors ApplyButtonPropertyToBlock(ThemeButtonProperty? property, StateColors colorBlock) =>
        property is not null && ThemeManager.GetColorStatic(property.Key, out Color color)
            ? WithStateColor(colorBlock, property.State, color, property.UseAlpha)
            : colorBlock;

    /// <summary>The block with the state's colour replaced; without <paramref name="useAlpha"/> the state keeps its opacity.</summary>
    public static StateColors WithStateColor(StateColors colorBlock, ButtonState state, Color color, bool useAlpha)
    {
        // Without useAlpha only red, green and blue come from the theme: a theme colour of alpha 1
        // over a state of alpha 0.5 gives alpha 0.5.
        Color Keep(Color previous) => useAlpha ? color : new Color(color.r, color.g, color.b, previous.a);
        switch (state)
        {
            case ButtonState.Normal:
                colorBlock.normalColor = Keep(colorBlock.normalColor);
                break;
            case ButtonState.Highlighted:
                colorBlock.highlightedColor = Keep(colorBlock.highlightedColor);
                break;
            case ButtonState.Pressed:
                colorBlock.pressedColor = Keep(colorBlock.pressedColor);
                break;
            case ButtonState.Selected:
                colorBlock.selectedColor = Keep(colorBlock.selectedColor);
                break;
            case ButtonState.Disabled:
                colorBlock.disabledColor = Keep(colorBlock.disabledColor);
                break;
            default:
                // A new ButtonState value needs its own case above. The exception leaves OnApply
                // before the block is assigned back.
                throw new ArgumentOutOfRangeException(nameof(state), state, null);
        }

        return colorBlock;
    }
}
