/*
 * Replaces the row of label blocks as a whole: Setup clears the old ones and then creates one per
 * entry, in order. With animation the old blocks move to a second parent and fade there, held in
 * _removingItems until the next animated clear destroys them; without it they are destroyed
 * straight away.
 */
using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Stats;

/// <summary>The label blocks under the chart; on an animated rebuild the old blocks fade out over the new ones.</summary>
internal sealed class StatsVerticalBlocksController : SceneBehaviour
{
    public ViewTemplate? _itemTemplate;
    public RectTransform? _itemsParent;
    public RectTransform? _removingItemsParent;

    private readonly List<StatsVerticalBlockItem> _items = new();
    private readonly List<StatsVerticalBlockItem> _removingItems = new();

    public IReadOnlyList<StatsVerticalBlockItem> Items => _items;

    public IReadOnlyList<StatsVerticalBlockItem> RemovingItems => _removingItems;

    public void Setup(List<StatsVerticalParams> verticals, StatsChartsBuildFlags flags)
    {
        ClearItems(flags.IsAnimated());
        CreateItems(verticals, flags.IsAnimated());
    }

    public void ClearItems(bool isAnimated)
    {
        if (isAnimated)
        {
            // Blocks left from the previous animated clear go first, so only one outgoing set is
            // held at a time.
            Remove(_removingItems);
            foreach (StatsVerticalBlockItem item in _items)
            {
                // Moving to the other parent frees the row, so the new blocks do not share its
                // width with the old.
                item.transform.SetParent(_removingItemsParent, false);
                item.AnimatedHide();
                _removingItems.Add(item);
            }
        }
        else
        {
            Remove(_items);
        }

        _items.Clear();
    }

    public void CreateItems(List<StatsVerticalParams> verticals, bool isAnimated)
    {
        for (int i = 0; i < verticals.Count && _itemTemplate is not null; i++)
        {
            StatsVerticalParams block = verticals[i];
            StatsVerticalBlockItem item = _itemTemplate.Instantiate(_itemsParent).Get<StatsVerticalBlockItem>()!;
            // Each block after the first gets a left line to part it from its neighbour. The first
            // gets one only when its text is left-aligned and not empty; a centred first label has
            // none.
            item.SetData(i > 0 || block.NeedRight, false, block.Length, block.Text, block.Alignment, isAnimated);
            _items.Add(item);
        }
    }

    // Taken out of the layout at once; the objects themselves go at the end of the frame.
    private static void Remove(List<StatsVerticalBlockItem> items)
    {
        foreach (StatsVerticalBlockItem item in items)
        {
            item.sceneObject.SetActive(false);
            Destroy(item.sceneObject);
        }

        items.Clear();
    }
}
