/*
 * Checks that each UI tween shortcut moves the property it is meant for and leaves the
 * neighbouring channels alone. A table row starts a linear one-second tween through Rect or Of,
 * which prepare a node with known start values and hand back a reader; the theory then advances
 * half a second and compares what the reader sees with the midpoints. A scroll view has its own
 * test, because it needs content larger than its view.
 */
using Hostbridge.Tests.UI;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Xunit;

namespace Hostbridge.Tests.Tweens;

public class UiTweenTests
{
    /// <summary>Starts a linear one-second tween on a fresh node and returns a reader of what it moves.</summary>
    public delegate Func<float[]> Start(UiScene scene);

    /// <summary>
    /// Expected values lie midway between the start set by the helper and the tween's end: the size
    /// delta goes from 100 to 200 and 0, giving 150 and 50. Rows for a single axis or for alpha
    /// also read the other channels, so a tween that touches too much fails. A new row needs a
    /// linear one-second tween.
    /// </summary>
    public static TheoryData<string, Start, float[]> Targets => new()
    {
        { "anchored position", s => Rect(s, r => r.MoveAnchoredTo(new Vector2(10f, -20f), 1f), r => new[] { r.anchoredPosition.x, r.anchoredPosition.y }), new[] { 5f, -10f } },
        { "anchored x", s => Rect(s, r => r.MoveAnchoredXTo(10f, 1f), r => new[] { r.anchoredPosition.x, r.anchoredPosition.y }), new[] { 5f, 0f } },
        { "anchored y", s => Rect(s, r => r.MoveAnchoredYTo(10f, 1f), r => new[] { r.anchoredPosition.x, r.anchoredPosition.y }), new[] { 0f, 5f } },
        { "size delta", s => Rect(s, r => r.SizeDeltaTo(new Vector2(200f, 0f), 1f), r => new[] { r.sizeDelta.x, r.sizeDelta.y }), new[] { 150f, 50f } },
        { "anchor max", s => Rect(s, r => r.AnchorMaxTo(new Vector2(0.5f, 1f), 1f), r => new[] { r.anchorMax.x, r.anchorMax.y }), new[] { 0.5f, 0.75f } },
        { "image colour", s => Of<Image>(s, i => i.ColorTo(new Color(0f, 0f, 1f, 0f), 1f), i => Channels(i.color)), new[] { 0.5f, 0.5f, 1f, 0.5f } },
        { "graphic fade", s => Of<Image>(s, i => i.FadeTo(0f, 1f), i => Channels(i.color)), new[] { 1f, 1f, 1f, 0.5f } },
        { "group fade", s => Of<CanvasGroup>(s, g => g.FadeTo(0f, 1f), g => new[] { g.alpha }), new[] { 0.5f } },
        { "preferred size", s => Of<LayoutElement>(s, e => e.PreferredSizeTo(new Vector2(99f, 199f), 1f), e => new[] { e.preferredWidth, e.preferredHeight }), new[] { 49f, 99f } },
        { "minimum size", s => Of<LayoutElement>(s, e => e.MinSizeTo(new Vector2(41f, -1f), 1f), e => new[] { e.minWidth, e.minHeight }), new[] { 20f, -1f } },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void Ui_tweens_move_their_own_value(string name, Start start, float[] halfway)
    {
        using var scene = new UiScene();
        Func<float[]> read = start(scene);

        // Sixteen steps of 1/32 s make exactly half a second, as both are exact in binary, so no
        // rounding builds up.
        for (int i = 0; i < 16; i++)
        {
            scene.Engine.Step(1f / 32f);
        }

        float[] seen = read();
        // Comparing the lengths first makes a wrong row fail with its name instead of an index
        // error in the loop below.
        Assert.True(seen.Length == halfway.Length, name);
        for (int i = 0; i < seen.Length; i++)
        {
            Assert.Equal(halfway[i], seen[i], 1e-3f);
        }
    }

    [Fact]
    public void A_scroll_views_normalised_position_tweens_to_the_end()
    {
        using var scene = new UiScene();
        RectTransform view = scene.Node("view", null, typeof(Image), typeof(ScrollRect));
        view.sizeDelta = new Vector2(100f, 100f);
        RectTransform content = scene.Node("content", view);
        // Anchored and pivoted at the top left, the content has y = 0 at the top of the list. It
        // is 500 high in a view of 100, so scrolling to the end, normalised position 0, moves it
        // up by 400.
        content.anchorMin = content.anchorMax = content.pivot = new Vector2(0f, 1f);
        content.sizeDelta = new Vector2(100f, 500f);
        var scroll = view.Get<ScrollRect>()!;
        scroll.content = content;

        scroll.VerticalPositionTo(0f, 0.5f).WithEase(Ease.Linear);
        scene.Step(40);

        Assert.Equal(0f, scroll.verticalNormalizedPosition, 1e-3f);
        Assert.Equal(400f, content.anchoredPosition.y, 1e-2f);
    }

    private static Func<float[]> Rect(UiScene scene, Func<RectTransform, Tween> start, Func<RectTransform, float[]> read)
    {
        RectTransform rt = scene.Node("node");
        rt.anchoredPosition = Vector2.zero;
        rt.sizeDelta = new Vector2(100f, 100f);
        rt.anchorMax = new Vector2(0.5f, 0.5f);
        // Without an explicit ease a tweener is out-quad and would be three quarters done at half
        // time, not at the midpoint the table expects.
        start(rt).WithEase(Ease.Linear);
        return () => read(rt);
    }

    private static Func<float[]> Of<T>(UiScene scene, Func<T, Tween> start, Func<T, float[]> read)
        where T : Component
    {
        T target = scene.Add<T>("node");
        if (target is LayoutElement e)
        {
            // These sizes start at -1, so halfway to 99 is 49 and halfway to 41 is 20.
            e.preferredWidth = e.preferredHeight = e.minWidth = -1f;
        }

        start(target).WithEase(Ease.Linear);
        return () => read(target);
    }

    private static float[] Channels(Color c) => new[] { c.r, c.g, c.b, c.a };
}
