/*
 * Turns an entry index into a filled row: the provider names the template, the template's pool
 * supplies a row, and the provider fills it. InitializeFactory must run before GetItem, and
 * SetParent before a template's first row, because a pool keeps the parent it was created with.
 */
using Hostbridge;

namespace Talvonar.Awards.UI;

/// <summary>One pool per row template, named by the template's <see cref="AScrollerRowItem.ObjectType"/>.</summary>
internal sealed class AwardsRowsPoolFactory : IScrollerFactory
{
    private readonly Dictionary<string, Pooling<AScrollerRowItem>> _objectPools = [];
    private IScrollerDataProvider? _provider;
    private Transform? _parent;

    public void InitializeFactory(IScrollerDataProvider provider) => _provider = provider;

    public void SetParent(Transform parent) => _parent = parent;

    public AScrollerRowItem GetItem(int index)
    {
        AScrollerRowItem template = _provider!.GetItemReference(index);
        if (!_objectPools.TryGetValue(template.ObjectType, out Pooling<AScrollerRowItem>? pool))
        {
            pool = new Pooling<AScrollerRowItem>();
            // An amount of 0 makes no rows ahead; Collect copies the template when no free row is
            // left.
            pool.Initialize(0, template, _parent, Vector3.zero, false);
            _objectPools[template.ObjectType] = pool;
        }

        AScrollerRowItem item = pool.Collect()!;
        _provider.FillItem(item, index);
        return item;
    }

    public void ReleaseItem(AScrollerRowItem item)
    {
        // The row finds its way back by its own ObjectType, so that must not change while the row
        // is out.
        if (_objectPools.TryGetValue(item.ObjectType, out Pooling<AScrollerRowItem>? pool))
        {
            pool.Release(item);
        }
    }
}
