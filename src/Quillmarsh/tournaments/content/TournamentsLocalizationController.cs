/*
 * Registers the package's texts with the shared localization controller, which is looked up anew
 * on each call. While that controller does not exist both methods do nothing, and nothing retries,
 * so AddProvider has to be called once it is there.
 */
using Talvonar.Localization;

namespace Talvonar.Tournaments;

/// <summary>Adds the package's text table beside the game's, in the game's language, and removes it again.</summary>
public sealed class TournamentsLocalizationController : TournamentsSubControllerBase
{
    public const string ProviderType = "Tournaments";

    public TournamentsLocalizationController(TournamentsController controller, TournamentsInitializationData data)
        : base(controller, data)
    {
    }

    private static LocalizationControllerBase? Front => LocalizationControllerBase.Instance;

    public void AddProvider(LocalizationTextFiles files)
    {
        if (Front is not { } front)
        {
            return;
        }

        var provider = new AdditionalLocalizationTextFileProvider(ProviderType, ProviderType, files, 0);
        // Initialized with the front's current file code before being handed over, so it joins in
        // the game's language.
        provider.Initialize(front.GetActualFileCode());
        front.TryAddAdditionalProvider(provider);
    }

    public void TryRemoveProvider()
    {
        // The check makes removal without an earlier add a no-op.
        if (Front is { } front && front.HasProvider(ProviderType))
        {
            front.TryRemoveProvider(ProviderType);
        }
    }
}
