using System.Globalization;
using Hostbridge;
using Hostbridge.Glyphmesh;

namespace Quillmarsh;

/// <summary>
/// A small memory read-out for developer templates: heap plus engine total, and the graphics figure beside it
/// when there is one, refreshed once per interval; optionally one snapshot once the figures pass a threshold.
/// </summary>
internal sealed class MemoryUsage : SceneBehaviour
{
    public float updateInterval = 1f;

    /// <summary>The threshold in MiB for one automatic snapshot; 0 is off.</summary>
    public int _autoSnapshot;

    private GlyphmeshText? _text;
    private MemoryChecker? _checker;

    protected override void Awake()
    {
        _text = GetInChildren<GlyphmeshText>(true);
        _checker = new MemoryChecker(updateInterval);
    }

    protected override void Update()
    {
        if (_checker is null)
        {
            return;
        }

        bool summary = _checker.Check(out MemoryInfo current);
        long used = current.Heap + current.Hostbridge;
        if (summary && _text is not null)
        {
            _text.text = current.Graphics == 0
                ? string.Format(CultureInfo.InvariantCulture, "{0}", used)
                : string.Format(CultureInfo.InvariantCulture, "{0}+{1}", used, current.Graphics);
        }

        if (!Application.isEditor && _autoSnapshot > 0 && used > _autoSnapshot)
        {
            _autoSnapshot = 0;
            MemorySnapshoter.TakeSnapshot();
        }
    }
}
