/*
 * Keeps one order per window, writable inside the module and read-only outside; by default overall
 * gets 0, detailed 4, and tutorial and what's-new 5 each.
 */
namespace Talvonar.Stats;

/// <summary>The drawing orders the statistics windows get when they open.</summary>
public sealed class StatsUiSettings
{
    internal int _overallSortingOrder;
    internal int _detailedSortingOrder = 4;
    internal int _tutorialSortingOrder = 5;
    internal int _whatsNewSortingOrder = 5;

    public int OverallSortingOrder => _overallSortingOrder;

    public int DetailedSortingOrder => _detailedSortingOrder;

    public int TutorialSortingOrder => _tutorialSortingOrder;

    public int WhatsNewSortingOrder => _whatsNewSortingOrder;
}
