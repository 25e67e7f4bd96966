using Talvonar.Localization;

namespace Talvonar.Tournaments;

/// <summary>Adds the package's text table beside the game's, in the game's language, and removes it again; formats countdowns.</summary>
internal sealed class TournamentsLocalizationController : TournamentsSubControllerBase
{
    public const string ProviderType = Constants.TournamentsLocName;

    private readonly FormatterUtils? _formatter;

    public TournamentsLocalizationController(TournamentsController controller, TournamentsInitializationData data)
        : base(controller, data)
    {
        _formatter = Front is { } front ? new FormatterUtils(front) : null;
    }

    private static LocalizationControllerBase? Front => LocalizationControllerBase.Instance;

    /// <summary>The countdown text of a remaining time span; empty without a localisation front.</summary>
    public string FormatTime(TimeSpan span) => _formatter?.FormatTime(span) ?? string.Empty;

    public void AddProvider(LocalizationTextFiles files)
    {
        if (Front is not { } front)
        {
            return;
        }

        var provider = new AdditionalLocalizationTextFileProvider(ProviderType, ProviderType, files, 0);
        provider.Initialize(front.GetActualFileCode());
        front.TryAddAdditionalProvider(provider);
        _formatter?.Update();
    }

    public void TryRemoveProvider()
    {
        if (Front is { } front && front.HasProvider(ProviderType))
        {
            front.TryRemoveProvider(ProviderType);
        }
    }
}
