namespace Talvonar.Localization;

/// <summary>The game's localisation controller; initialising it makes it the shared instance.</summary>
public class LocalizationController(ILocalizationFileProvider provider) : LocalizationControllerBase(provider)
{
    public static new LocalizationController? Instance => LocalizationControllerBase.Instance as LocalizationController;

    public override void Initialize()
    {
        LocalizationControllerBase.Instance = this;
        base.Initialize();
    }
}
