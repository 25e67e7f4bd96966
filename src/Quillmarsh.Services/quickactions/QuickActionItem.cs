namespace Talvonar.QuickActions;

/// <summary>One home-screen shortcut as the settings asset lists it; the iOS fields are not read here.</summary>
public sealed class QuickActionItem
{
    public string identifier = "";
    public string iOSTitleLocalizationKey = "";
    public string iOSIconName = "";
    public string iOSDescriptionLocalizationKey = "";
    public string androidTitleLocalizationKey = "";
    public string androidShortLocalizationKey = "";
    public string androidIconName = "";

    public bool IsValid => !string.IsNullOrEmpty(identifier);
}
