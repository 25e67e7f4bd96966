namespace Talvonar.Localization;

/// <summary>The font of each text style for the current language.</summary>
public abstract class TmpFontsControllerBase
{
    public static TmpFontsControllerBase? Instance { get; protected set; }

    public event Action? FontsUpdated;

    public abstract ITmpFont? GetFont(ProjectFontStyle style);

    public virtual void InvokeFontsUpdated() => FontsUpdated?.Invoke();
}
