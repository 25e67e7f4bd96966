using Hostbridge;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Themes;

namespace Quillmarsh.Tests.Ui;

/// <summary>The shipped light and dark themes as the current theme manager (light first).</summary>
internal sealed class KitTheme
{
    public KitTheme()
    {
        PlayerPrefs.DeleteAll();
        Manager.Init(new PlayerPrefsDataProvider(new NimbicJsonProvider()),
            ThemesCatalogFiles.Load(Path.Combine(AppContext.BaseDirectory, "content"), _ => null));
    }

    public ThemeManager Manager { get; } = new();

    public static Color Color(string key) => ThemeManager.GetColorStatic(key, out var color) ? color : throw new KeyNotFoundException(key);
}
