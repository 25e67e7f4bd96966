/*
 * Checks the tween methods on Transform and the paths they can follow. Most tests start a tween on
 * the transform of a new SceneObject, step the inherited engine part of the way and compare the
 * transform with a value worked out by hand. Linear easing makes the progress equal to the elapsed
 * share of the duration. The Catmull-Rom waypoint test needs no frames, as it samples a TweenPath
 * directly.
 */
using Hostbridge.Tweens;
using Xunit;

namespace Hostbridge.Tests.Tweens;

public class TransformTweenTests : TweenEngine
{
    /// <summary>
    /// Expected values are those at 0.625 of the way. The short rotation to 270 goes to -90
    /// instead, so it reaches -56.25, while FastBeyond360 goes the whole way to 168.75. The added
    /// -720 reaches -450, so the angles read back must not be wrapped into one turn.
    /// </summary>
    public static TheoryData<string, Func<Transform, Tween>, Func<Transform, Vector3>, Vector3> Targets => new()
    {
        { "local move", t => t.MoveLocalTo(new Vector3(10f, 20f, 0f), 1f), t => t.localPosition, new Vector3(6.25f, 12.5f, 0f) },
        { "local x", t => t.MoveLocalXTo(10f, 1f), t => t.localPosition, new Vector3(6.25f, 0f, 0f) },
        { "local y", t => t.MoveLocalYTo(-5f, 1f), t => t.localPosition, new Vector3(0f, -3.125f, 0f) },
        { "world move", t => t.MoveTo(new Vector3(100f, 5f, 0f), 1f), t => t.position, new Vector3(62.5f, 5f, 0f) },
        { "uniform scale", t => t.ScaleTo(2f, 1f), t => t.localScale, new Vector3(1.625f, 1.625f, 1.625f) },
        { "scale x", t => t.ScaleXTo(3f, 1f), t => t.localScale, new Vector3(2.25f, 1f, 1f) },
        { "rotate short way", t => t.RotateLocalTo(new Vector3(0f, 0f, 270f), 1f), t => t.localEulerAngles, new Vector3(0f, 0f, -56.25f) },
        { "rotate beyond 360", t => t.RotateLocalTo(new Vector3(0f, 0f, 270f), 1f, RotateMode.FastBeyond360), t => t.localEulerAngles, new Vector3(0f, 0f, 168.75f) },
        { "rotate by", t => t.RotateLocalTo(new Vector3(0f, 0f, -720f), 1f, RotateMode.LocalAxisAdd), t => t.localEulerAngles, new Vector3(0f, 0f, -450f) },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void Transform_tweens_move_their_own_value(string name, Func<Transform, Tween> start, Func<Transform, Vector3> read, Vector3 expected)
    {
        var parent = new SceneObject("parent").transform;
        // The raised parent separates local from world space: the node already stands at world
        // height 5, so the world move to 5 must leave its height alone.
        parent.localPosition = new Vector3(0f, 5f, 0f);
        var node = new SceneObject(name).transform;
        node.SetParent(parent, false);

        start(node).WithEase(Ease.Linear);
        Run(0.625f);

        Assert.Equal(expected, read(node));
        // The tween is still running and must be found by the transform it moves.
        Assert.True(Tweening.IsTweening(node));
    }

    /// <summary>
    /// The second step turns from -180 to -360 and is half way at -270. Had it read its start at
    /// creation, going from 0 to -360 would be no turn at all. Both steps are exact half turns,
    /// where either direction is equally short, and they must go the negative way.
    /// </summary>
    [Fact]
    public void A_short_way_rotation_in_a_sequence_starts_from_where_the_last_step_left_it()
    {
        var node = new SceneObject("loader").transform;
        Tweening.Sequence()
            .Append(node.RotateLocalTo(new Vector3(0f, 0f, -180f), 0.5f).WithEase(Ease.Linear))
            .Append(node.RotateLocalTo(new Vector3(0f, 0f, -360f), 0.5f).WithEase(Ease.Linear));

        Run(0.75f);

        Assert.Equal(-270f, node.localEulerAngles.z, 1e-3f);
    }

    [Fact]
    public void A_linear_path_is_walked_at_an_even_speed()
    {
        var node = new SceneObject("walker").transform;

        node.PathTo(new[] { new Vector3(3f, 0f, 0f), new Vector3(3f, 4f, 0f) }, 1f).WithEase(Ease.Linear);
        Run(0.5f);

        // The path starts at the node's own position and is 3 + 4 = 7 long, so half the time
        // covers 3.5: the first leg and 0.5 of the second. Equal time per leg would stop at the
        // corner.
        Assert.Equal(new Vector3(3f, 0.5f, 0f), node.position);
    }

    [Fact]
    public void A_catmull_rom_path_passes_through_every_waypoint()
    {
        var points = new[] { Vector3.zero, new Vector3(1f, 1f, 0f), new Vector3(2f, 0f, 0f), new Vector3(4f, 2f, 0f) };
        var path = new TweenPath(points, PathType.CatmullRom, 10);

        foreach (Vector3 waypoint in points)
        {
            float nearest = float.MaxValue;
            // The progress at which a waypoint is reached is not known, so the whole path is
            // searched. Its straight legs add up to about 5.66, or about 0.0014 per sample, which
            // is why the bound is 2e-3 rather than zero.
            for (int i = 0; i <= 4000; i++)
            {
                nearest = MathF.Min(nearest, Vector3.Distance(path.PointAt(i / 4000f), waypoint));
            }

            Assert.True(nearest < 2e-3f, $"the path passed {nearest} from {waypoint}");
        }
    }

    [Fact]
    public void A_path_tween_ends_on_its_last_waypoint()
    {
        var node = new SceneObject("flyer").transform;
        bool completed = false;
        // No ease is set, since the end point must be reached under the default one too.
        node.PathTo(new[] { new Vector3(1f, 1f, 0f), new Vector3(4f, 2f, 0f) }, 1f, PathType.CatmullRom).OnComplete(() => completed = true);

        Run(1f);

        Assert.True(completed);
        Assert.Equal(new Vector3(4f, 2f, 0f), node.position);
    }

    [Fact]
    public void A_symmetric_curved_path_is_at_its_peak_half_way()
    {
        var node = new SceneObject("arc").transform;

        // With the node's own position as first point, the curve is symmetric about x = 1, so half
        // its length ends at the middle waypoint.
        node.LocalPathTo(new[] { new Vector3(1f, 1f, 0f), new Vector3(2f, 0f, 0f) }, 1f, PathType.CatmullRom).WithEase(Ease.Linear);
        Run(0.5f);

        Assert.Equal(1f, node.localPosition.x, 1e-3f);
        Assert.Equal(1f, node.localPosition.y, 1e-3f);
    }
}
