using Hostbridge;

namespace Talvonar.Stats;

/// <summary>The icon of one metric.</summary>
public sealed class StatsParameterIcon
{
    public StatsItemType Key;

    private Sprite? _icon;
    private Func<Sprite?>? _load;

    /// <summary>The icon; one given as a loader is loaded when first asked for, and kept.</summary>
    public Sprite? Icon
    {
        get
        {
            if (_load is { } load)
            {
                _load = null;
                _icon = load();
            }

            return _icon;
        }
        set
        {
            _load = null;
            _icon = value;
        }
    }

    /// <summary>An icon whose picture is loaded when a screen first asks for it.</summary>
    public static StatsParameterIcon Later(StatsItemType key, Func<Sprite?> load) => new() { Key = key, _load = load };
}
