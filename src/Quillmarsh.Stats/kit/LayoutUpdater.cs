/*
 * Refreshes a layout by marking it for rebuild, by switching its layout group off and on, or by
 * both, as _updateType says.
 */
using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Stats;

/// <summary>Rebuilds the layout of its rectangle on every enable and when asked.</summary>
public sealed class LayoutUpdater : SceneBehaviour
{
    public enum UpdateType
    {
        LayoutRebuilder = 0,
        EnableDisable = 1,
        All = 2,
    }

    public UpdateType _updateType;
    public LayoutGroup? _layoutGroup;

    public void RebuildManual() => RebuildLogic();

    public void RebuildLogic()
    {
        if (_updateType is UpdateType.LayoutRebuilder or UpdateType.All)
        {
            LayoutRebuilder.MarkLayoutForRebuild((RectTransform)transform);
        }

        // The "or" belongs to the pattern, so the null check covers both EnableDisable and All;
        // without a group this step is skipped.
        if (_updateType is UpdateType.EnableDisable or UpdateType.All && _layoutGroup is not null)
        {
            _layoutGroup.enabled = false;
            _layoutGroup.enabled = true;
        }
    }

    protected override void OnEnable() => RebuildLogic();
}
