/*
 * Swaps the loaded package in a fixed order: the old one's texts and window settings are withdrawn
 * while _current still refers to it, then the new one is stored and its texts are added. Null data
 * only withdraws. Window settings of the new package are not added here.
 */
namespace Talvonar.Tournaments;

/// <summary>Holds the loaded package; changing it removes the old package's texts and window settings and adds the new texts.</summary>
internal sealed class TournamentsBundleDataController
{
    private readonly TournamentsController _controller;
    private TournamentsBundleData? _current;

    public TournamentsBundleDataController(TournamentsController controller) => _controller = controller;

    public TournamentsBundleData? CurrentBundleData => _current;

    public string? ResourceId { get; private set; }

    public void SetCurrentBundleData(string? resourceId, TournamentsBundleData? data)
    {
        if (_current is not null)
        {
            // Packages share one text provider type, so the old texts go before the new ones are
            // added.
            _controller.LocalizationController?.TryRemoveProvider();
            if (_current.UiScreenSettings is { } settings && _controller.Data!.UiAdapter?.GetWindowsManager() is { } windows)
            {
                windows.RemoveSceneSettings(settings);
            }
        }

        _current = data;
        ResourceId = resourceId;
        if (data?.Localization is { } texts)
        {
            _controller.LocalizationController?.AddProvider(texts);
        }
    }
}
