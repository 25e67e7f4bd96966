/*
 * Names the colours of the backdrop, both buttons and the texts; explicit numbers keep each key's
 * value independent of its position.
 */
namespace Talvonar.RateUs;

/// <summary>Theme colours of the rate window.</summary>
public enum RateThemeColorsKey
{
    image_blackout = 0,
    image_background = 1,
    image_button_yes = 2,
    image_button_yes_shadow = 3,
    image_button_no = 4,
    text_title = 5,
    text_description = 6,
    text_yes = 7,
    text_no = 8,
    image_button_no_pressed = 9,
}
