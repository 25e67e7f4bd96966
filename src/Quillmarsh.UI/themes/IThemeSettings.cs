/*
 * Marks settings holding values of T; ThemeSettings.GetState finds them by type test.
 */
namespace Talvonar.Themes;

internal interface IThemeSettings<T>
{
    bool GetValue(string key, out T value);
}
