/*
 * Checks the order in which MonoPool and MonoPoolExtended hand out copies, and what returning
 * copies does to that order. xUnit builds a new instance of the class for each test, so each one
 * starts with a parent holding three children, "one", "two" and "three", and ends with the game
 * disposed. The tests build a pool over that parent, take and return copies, and compare names or
 * references.
 */
using Hostbridge;
using Talvonar.Pool;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class PoolTests : IDisposable
{
    private static readonly ViewTemplate Row = new("Row", () => new SceneObject("Row", typeof(RowView)));

    /// <summary>
    /// Field initialisers run before the constructor body, so the game exists by the time the scene
    /// objects are made.
    /// </summary>
    private readonly HeadlessGame _game = new();
    private readonly Transform _parent;

    public PoolTests()
    {
        _parent = new SceneObject("list", typeof(RowView)).transform;
        foreach (string name in new[] { "one", "two", "three" })
        {
            new SceneObject(name, typeof(RowView)).transform.SetParent(_parent, false);
        }
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_stack_pool_over_existing_children_hands_out_the_first_child_first()
    {
        var pool = new MonoPool<RowView>(Row, _parent, true);

        Assert.All(Children(), c => Assert.False(c.sceneObject.activeFlag));
        Assert.Equal(["one", "two", "three"], Enumerable.Range(0, 3).Select(_ => pool.GetObject(true).name));
        // All three children are out by now, so this call has to make a copy; it takes the given
        // name and goes under the pool's parent.
        RowView made = pool.GetObject("made", true);
        Assert.Equal("made", made.name);
        Assert.Same(_parent, made.transform.parent);
    }

    [Fact]
    public void A_stack_pool_keeps_a_copy_returned_twice_once()
    {
        var pool = new MonoPool<RowView>(Row, _parent);
        RowView copy = pool.GetObject(true);

        pool.ReturnToPool(copy);
        pool.ReturnToPool(copy);

        Assert.False(copy.sceneObject.activeFlag);
        Assert.Same(copy, pool.GetObject(true));
        // The copy is out again here. Had the second return stored it once more, this take would
        // hand the same object to two users.
        Assert.NotSame(copy, pool.GetObject(true));
    }

    [Fact]
    public void An_extended_pool_hands_out_the_last_freed_first_and_keeps_the_first_copies_by_rest_count()
    {
        var pool = new MonoPoolExtended<RowView>(Row, _parent, true);

        Assert.Equal(["three", "two", "one"], Enumerable.Range(0, 3).Select(_ => pool.GetObject(true).name));
        // The number says how many active copies may stay, so 5 with only three active returns
        // nothing.
        pool.ReturnToPool(5);
        Assert.Equal(3, pool.Active.Count);

        // Active is in the order of taking: three, two, one. Keeping one frees the other two, and
        // "two" then comes out first because it was freed last.
        pool.ReturnToPool(1);

        Assert.Equal(["three"], pool.Active.Select(a => a.name));
        Assert.Equal("two", pool.GetObject(true).name);
        // Given an index, the call hands back the copy already active at that place instead of
        // taking a free one.
        Assert.Same(pool.Active[0], pool.GetObject(true, 0));
    }

    [Fact]
    public void An_extended_pool_that_may_not_disable_keeps_active_children_in_use()
    {
        // This leaves "two" as the only inactive child, and so the only one the pool may count as
        // free.
        _parent.GetChild(1).sceneObject.SetActive(false);

        var pool = new MonoPoolExtended<RowView>(Row, _parent, true, doNotDisable: true);

        Assert.Equal(["one", "three"], pool.Active.Select(a => a.name));
        Assert.Equal("two", pool.GetObject(false).name);
    }

    private IEnumerable<Transform> Children() => Enumerable.Range(0, _parent.childCount).Select(_parent.GetChild);

    private sealed class RowView : SceneBehaviour
    {
    }
}
