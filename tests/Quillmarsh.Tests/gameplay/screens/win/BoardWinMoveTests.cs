/*
 * Runs BoardWinMove.ShowOnWinAnimation on a hand-built canvas with a board, a shadow and a
 * backdrop, and checks both its first moment and its end. The board must change parent without
 * moving on screen, then settle centred at its preview scale while the backdrop and shadow fade
 * in.
 */
using Hostbridge;
using Hostbridge.UI;
using Quillmarsh.Tests.Gameplay.Levels;
using Xunit;

namespace Quillmarsh.Tests.Gameplay.Screens.Win;

public class BoardWinMoveTests
{
    private sealed class Host : SceneBehaviour
    {
    }

    /// <summary>
    /// The board of 800 keeps its size, while the one of 1200 shrinks to 1028, a scale of about
    /// 0.857.
    /// </summary>
    [Theory]
    [InlineData(800f, 1f)]
    [InlineData(1200f, 1028f / 1200f)]
    public void The_board_moves_onto_the_backdrop_without_a_jump_and_settles_centred_at_its_preview_scale(float side, float scale)
    {
        using var scope = new LevelTestEngine();
        var canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler));
        canvas.Get<CanvasScaler>()!.referenceResolution = new Vector2(1080f, 1920f);
        var screen = (RectTransform)canvas.transform;
        var group = Node("Group", screen, new Vector2(1080f, 1920f));
        var root = Node("BoardRoot", group, new Vector2(side, side));
        // Placed off centre, so that a jump on changing parent would show, and so would a failure
        // to settle in the middle.
        root.anchoredPosition = new Vector2(0f, 300f);
        var content = Node("Cells", root, new Vector2(side, side));
        var shadow = Node("Shadow", root, new Vector2(side, side)).sceneObject.Add<CanvasGroup>();
        shadow.alpha = 0f;
        var board = root.sceneObject.Add<BoardOnWinController>();
        board._screenRoot = screen;
        board._boardRoot = root;
        board._boardContent = content;
        board._shadowCanvasGroup = shadow;
        var backdrop = Node("Backdrop", screen, new Vector2(1080f, 1920f)).sceneObject.Add<Image>();
        backdrop.color = new Color(0f, 0f, 0f, 0f);
        // The backdrop starts inactive and fully clear, so the later checks prove that the
        // animation itself switches it on and fades it in.
        backdrop.sceneObject.SetActive(false);
        var host = new SceneObject("Host", typeof(Host)).Get<Host>()!;
        scope.Engine.Step(0f);
        Vector3 before = root.position;
        bool done = false;

        // A routine runs up to its first yield as soon as it is started, so the new parent and the
        // unchanged height can be checked without a step.
        host.StartRoutine(BoardWinMove.ShowOnWinAnimation(board, backdrop, () => done = true));

        Assert.Same(backdrop.transform, root.parent);
        Assert.Equal(before.y, root.position.y, 2);
        Assert.True(backdrop.sceneObject.activeFlag);
        // Still running after 0.3 s and finished by 0.7 s, which brackets the length of the
        // animation without fixing it to one value.
        scope.Engine.Run(0.3f, 1f / 30f);
        Assert.False(done);
        scope.Engine.Run(0.4f, 1f / 30f);
        Assert.True(done);
        Assert.Equal(scale, root.localScale.x, 3);
        Assert.Equal(Vector2.zero, root.anchoredPosition);
        Assert.Equal(1f, backdrop.color.a, 3);
        Assert.Equal(1f, shadow.alpha, 3);
    }

    /// <summary>
    /// Passing false to SetParent keeps the local values, so the node starts at its parent's anchor
    /// with a scale of one.
    /// </summary>
    private static RectTransform Node(string name, RectTransform parent, Vector2 size)
    {
        var rt = (RectTransform)new SceneObject(name, typeof(RectTransform)).transform;
        rt.SetParent(parent, false);
        rt.sizeDelta = size;
        return rt;
    }
}
