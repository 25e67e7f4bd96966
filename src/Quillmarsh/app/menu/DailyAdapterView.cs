using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>The empty view of the calendar's host window; the calendar opens above it in the module's own windows.</summary>
internal sealed class DailyAdapterView : AbstractWindowView
{
    protected override void OnUnsubscribe()
    {
    }
}
