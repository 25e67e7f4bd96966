using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Stats;

/// <summary>Keeps the sections at most their largest width, centred, with a least side space.</summary>
public sealed class StatsUIConfiguratorSections : SceneBehaviour
{
    public VerticalLayoutGroup? _layout;
    public float _spaceMin = 16f;

    // A template setting kept for the layouts that set it; the padding reads only the largest width.
    public float _contentMin = 568f;
    public float _contentMax = 708f;

    /// <summary>The left and right padding for a content width.</summary>
    public int Padding(float width) => width <= _contentMax + 2f * _spaceMin ? (int)_spaceMin : (int)((width - _contentMax) / 2f);

    public void Configure(float width)
    {
        if (_layout is null)
        {
            return;
        }

        int padding = Padding(width);
        _layout.padding = new RectOffset(padding, padding, _layout.padding.top, _layout.padding.bottom);
        LayoutRebuilder.MarkLayoutForRebuild((RectTransform)_layout.transform);
    }
}
