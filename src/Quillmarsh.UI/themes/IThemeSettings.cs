namespace Talvonar.Themes;

public interface IThemeSettings<T>
{
    bool GetValue(string key, out T value);
}
