namespace Talvonar.Themes;

/// <summary>The stored choice of theme; only the index is used.</summary>
[Serializable]
public class ThemeManagerData
{
    public string? ThemeName { get; set; }

    public int CurrentTheme { get; set; }

    public bool IsLocked { get; set; }
}
