/*
 * Checks the tree of scene objects: sibling order, searches through inactive branches, world
 * placement, and the ban on cycles. The tests build small trees with Child and read the result
 * back through Transform or through the Marker component.
 */
namespace Hostbridge.Tests;

public sealed class HierarchyTests : IDisposable
{
    private readonly TestEngine _t = new();

    public void Dispose() => _t.Dispose();

    private static SceneObject Child(string name, SceneObject parent)
    {
        var go = new SceneObject(name);
        // Passing false keeps the child's local placement instead of its world placement.
        go.transform.SetParent(parent.transform, false);
        return go;
    }

    private static string Names(Transform parent) => string.Join(",", parent.Cast<Transform>().Select(t => t.name));

    [Theory]
    [InlineData(0, "c,a,b")]
    [InlineData(1, "a,c,b")]
    [InlineData(99, "a,b,c")]
    [InlineData(-5, "c,a,b")]
    public void Sibling_index_moves_a_child_and_clamps(int index, string order)
    {
        var root = new SceneObject("root");
        Child("a", root);
        Child("b", root);
        SceneObject c = Child("c", root);

        // The children start as a, b, c. Index 99 is clamped to the last place, 2, and -5 to the
        // first, 0, so neither throws.
        c.transform.SetSiblingIndex(index);

        Assert.Equal(order, Names(root.transform));
        Assert.Equal(order.Split(',').ToList().IndexOf("c"), c.transform.GetSiblingIndex());
    }

    [Fact]
    public void Lookups_in_children_skip_inactive_branches_unless_asked()
    {
        var root = new SceneObject("root");
        SceneObject hidden = Child("hidden", root);
        SceneObject deep = Child("deep", hidden);
        Marker marker = deep.Add<Marker>();
        // Switches off "hidden" alone. "deep" keeps its own flag but is inactive in the tree, so
        // component searches skip it in both directions, and so does SceneObject.Find, while
        // Transform.Find still reaches it by path.
        hidden.SetActive(false);

        Assert.Null(root.GetInChildren<Marker>());
        Assert.Same(marker, root.GetInChildren<Marker>(includeInactive: true));
        Assert.Empty(root.GetAllInChildren<Marker>());
        Assert.Same(deep.transform, root.transform.Find("hidden/deep"));
        Assert.Null(SceneObject.Find("root/hidden/deep"));
        Assert.False(deep.activeInTree);
        Assert.True(deep.activeFlag);
        Assert.Null(deep.GetInParent<Marker>());
        Assert.Same(marker, deep.GetInParent<Marker>(includeInactive: true));
    }

    [Fact]
    public void World_placement_composes_position_rotation_and_negative_scale_and_survives_reparenting()
    {
        var parent = new SceneObject("parent");
        parent.transform.localPosition = new Vector3(10f, 0f, 0f);
        parent.transform.localEulerAngles = new Vector3(0f, 0f, 90f);
        parent.transform.localScale = new Vector3(-1f, 1f, 1f);
        SceneObject child = Child("child", parent);
        child.transform.localPosition = new Vector3(1f, 0f, 0f);

        // Scale comes first, then rotation, then position: (1, 0, 0) is mirrored to (-1, 0, 0),
        // turned by 90 degrees to (0, -1, 0) and moved to (10, -1, 0).
        AssertNear(new Vector3(10f, -1f, 0f), child.transform.position);

        child.transform.SetParent(null, worldPositionStays: true);

        // Without a parent, local and world placement are the same, so the child must have taken
        // over the parent's rotation and mirrored scale.
        AssertNear(new Vector3(10f, -1f, 0f), child.transform.localPosition);
        Assert.Equal(90f, child.transform.localEulerAngles.z, 4);
        Assert.Equal(-1f, child.transform.localScale.x, 4);
    }

    [Fact]
    public void A_node_cannot_become_its_own_descendant()
    {
        var root = new SceneObject("root");
        SceneObject child = Child("child", root);

        Assert.Throws<InvalidOperationException>(() => root.transform.SetParent(child.transform));
        // The refused call must leave the tree as it was.
        Assert.Null(root.transform.parent);
    }

    /// <summary>
    /// Compares to four decimals, because rotation by 90 degrees leaves small rounding errors.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.x, actual.x, 4);
        Assert.Equal(expected.y, actual.y, 4);
        Assert.Equal(expected.z, actual.z, 4);
    }

    private sealed class Marker : SceneBehaviour
    {
    }
}
