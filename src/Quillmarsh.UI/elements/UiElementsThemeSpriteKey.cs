/*
 * Supplies the sprite key type that ThemeSettingsUiElements passes to its base.
 */
namespace Talvonar.Ui;

internal enum UiElementsThemeSpriteKey
{
    ui_elements_talv_popup_back = 0,
}
