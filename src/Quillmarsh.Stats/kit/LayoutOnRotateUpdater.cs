using Hostbridge;
using Hostbridge.UI;
using Talvonar.Ui.Utils;

namespace Talvonar.Stats;

/// <summary>Lays its rectangle out again each time the safe area is applied, as after a turn of the screen.</summary>
internal sealed class LayoutOnRotateUpdater : SceneBehaviour
{
    public RectTransform? _layoutRectTransform;
    public SafeAreaBase? _safeArea;

    private SafeAreaBase? _listened;

    protected override void Start()
    {
        _listened = _safeArea;
        if (_listened is not null)
        {
            _listened.Applied += OnApplied;
        }
    }

    protected override void OnDestroy()
    {
        if (_listened is not null)
        {
            _listened.Applied -= OnApplied;
            _listened = null;
        }
    }

    private void OnApplied()
    {
        if (_layoutRectTransform is not null)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(_layoutRectTransform);
        }
    }
}
