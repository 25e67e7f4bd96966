namespace Talvonar.Localization;

/// <summary>The game's localisation controller; initialising it, once, makes it the shared instance.</summary>
public class LocalizationController(ILocalizationFileProvider provider) : LocalizationControllerBase(provider)
{
    public static new LocalizationController? Instance => LocalizationControllerBase.Instance as LocalizationController;

    public override void Initialize()
    {
        // A second call changes nothing, not even which controller is shared.
        if (_isInitialized)
        {
            return;
        }

        LocalizationControllerBase.Instance = this;
        base.Initialize();
    }
}
