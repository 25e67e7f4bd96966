/*
 * Rebuilds its rows on each Open: the old ones are destroyed, then a row is instantiated for each
 * trend the statistics manager supplies. With no manager the list stays empty. OnSubscribe and
 * OnUnsubscribe add and remove the same back handler.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Ui;

namespace Talvonar.Stats;

/// <summary>A developer screen listing the trend texts for the screen cast, to check their wording and layout.</summary>
public sealed class StatsTrendsScreenCastScreenVc : AbstractWindowViewController, IOpen<StatsTrendsScreenCastScreenSettings>
{
    public const string Id = "trends_screen_cast";

    public ViewTemplate? _itemTemplate;
    public RectTransform? _parent;
    public ScrollRect? _scroll;
    public Button? _back;

    private readonly List<StatsTrendScreenCastItem> _items = [];
    private StatsManager? _statsManager;

    public override string ScreenId => Id;

    internal IReadOnlyList<StatsTrendScreenCastItem> Items => _items;

    public void Open(StatsTrendsScreenCastScreenSettings settings)
    {
        _statsManager = StatsManagerContext.Manager;
        foreach (StatsTrendScreenCastItem item in _items)
        {
            Destroy(item.sceneObject);
        }

        // The destroyed rows must leave the list too, or the next Open would destroy them again.
        _items.Clear();
        foreach ((string id, string plural, string text) in _statsManager?.GetTrendsForScreenCast() ?? [])
        {
            // A trend is passed over when the template is missing or carries no row component.
            if (_itemTemplate?.Instantiate(_parent).Get<StatsTrendScreenCastItem>() is { } item)
            {
                item.SetTexts(id, plural, text);
                _items.Add(item);
            }
        }

        if (_scroll is not null)
        {
            // Set after the rows are added, so the position applies to the new content.
            _scroll.normalizedPosition = settings.ScrollPosition;
        }
    }

    protected override void OnSubscribe() => _back?.onClick.AddListener(OnBack);

    protected override void OnUnsubscribe() => _back?.onClick.RemoveListener(OnBack);

    private void OnBack() => _manager?.Back();
}
