/*
 * Samples the modal sheet transition at chosen times, for one sheet over another, a sheet over a
 * plain screen, and a window that is no sheet. Sheet builds a window with the three parts the
 * transition animates: the content, the dimming background and the blackout over the content. Each
 * test starts a transition, runs the scene part of the way, checks the intermediate state, then
 * runs past the end and checks what is left behind.
 */
using Hostbridge;
using Hostbridge.UI;
using Quillmarsh.Tests.Ui.Windows;
using Talvonar.Ui;
using TalvUI.Wrappers;
using Xunit;

namespace Quillmarsh.Tests.Ui.Transitions;

public sealed class ModalWindowTransitionTests
{
    private const float SheetHeight = 500f;

    /// <summary>
    /// The full blackout is a child of the content, so it shrinks and moves with the sheet, and it
    /// starts transparent so that any darkening seen later comes from the transition.
    /// </summary>
    private static ModalWindowBehaviour Sheet(WindowsScene scene, string name)
    {
        RectTransform root = TransitionTests.Window(scene, name);
        Image background = KitTemplates.Fill(KitTemplates.Stretch(KitTemplates.Node("Background", root)), UiPalette.BlackoutFull);
        RectTransform content = KitTemplates.Node("Content", root, typeof(Image));
        content.sizeDelta = new Vector2(375f, SheetHeight);
        CanvasGroup full = KitTemplates.Stretch(KitTemplates.Node("Full", content, typeof(CanvasGroup))).Get<CanvasGroup>()!;
        full.alpha = 0f;
        ModalWindowBehaviour modal = root.sceneObject.Add<ModalWindowBehaviour>();
        modal.ContentRect = content;
        modal.Background = background;
        modal.ModalFullBlackoutCanvasGroup = full;
        scene.Step();
        return modal;
    }

    [Fact]
    public void ASheetOverASheetShrinksAndDarkensTheLowerOneAndBackRestoresIt()
    {
        using var scene = new WindowsScene();
        ModalWindowBehaviour lower = Sheet(scene, "lower"), upper = Sheet(scene, "upper");
        int done = 0;

        new ModalWindowTransition(TalvTransitionType.Forward, ModalOpenType.New).Transition(lower.sceneObject, upper.sceneObject, () => done++);
        // The rising sheet is placed one canvas height (667) below its resting place as soon as
        // the transition starts, before any time has passed.
        Assert.Equal(new Vector2(0f, -667f), upper.ContentRect!.anchoredPosition);
        scene.Run(0.14f);
        // Darkening the lower sheet belongs to the later part of the move: still 0 after 0.14
        // seconds, and 1 once the transition is over.
        Assert.Equal(0f, lower.ModalFullBlackoutCanvasGroup!.alpha);
        scene.Run(0.2f);

        Assert.Equal(1, done);
        Assert.Equal(Vector2.zero, upper.ContentRect.anchoredPosition);
        Assert.Equal(0.95f, lower.ContentRect!.localScale.x, 4);
        // Scaling a 500 high sheet to 0.95 about its centre lowers the top edge by 12.5, which is
        // added back, and the 12 unit lift is divided by the scale: 12.63 + 12.5 = 25.13.
        Assert.Equal(12f / 0.95f + SheetHeight * 0.05f / 2f, lower.ContentRect.anchoredPosition.y, 2);
        Assert.Equal(1f, lower.ModalFullBlackoutCanvasGroup.alpha, 3);

        new ModalWindowTransition(TalvTransitionType.Back, ModalOpenType.New).Transition(upper.sceneObject, lower.sceneObject, () => done++);
        scene.Run(0.16f);
        // On the way back the order is reversed: the blackout is gone by 0.16 seconds, while the
        // scale and position are only checked at the end.
        Assert.Equal(0f, lower.ModalFullBlackoutCanvasGroup.alpha, 3);
        scene.Run(0.2f);

        Assert.Equal(2, done);
        Assert.Equal(1f, lower.ContentRect.localScale.x, 4);
        Assert.Equal(0f, lower.ContentRect.anchoredPosition.y, 3);
        // The closed sheet is put back at its resting position after sliding out, so it can be
        // shown again without a leftover offset.
        Assert.Equal(Vector2.zero, upper.ContentRect.anchoredPosition);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TheFirstSheetDimsTheScreenAndOnlyTabletsKeepTheDimming(bool tablet, bool backgroundAfter)
    {
        // Both rows use the same screen size, so only the device flag can cause the different
        // outcome.
        using var scene = new WindowsScene(tablet, 1536, 2048);
        RectTransform screen = TransitionTests.Window(scene, "screen");
        ModalWindowBehaviour sheet = Sheet(scene, "sheet");

        new ModalWindowTransition(TalvTransitionType.Forward, ModalOpenType.New).Transition(screen.sceneObject, sheet.sceneObject, () => { });
        scene.Run(0.15f);
        float middle = sheet.Background!.color.a;
        scene.Run(0.2f);

        // Halfway the dimming must be strictly between clear and full, which rules out a
        // background that jumps straight to either end.
        Assert.InRange(middle, 0.05f, UiPalette.BlackoutFull.a - 0.01f);
        Assert.Equal(backgroundAfter, sheet.Background.sceneObject.activeFlag);
        // The opacity is full at the end even where the background is switched off, so the next
        // opening finds its colour intact.
        Assert.Equal(UiPalette.BlackoutFull.a, sheet.Background.color.a, 3);
    }

    /// <summary>
    /// Neither window has a ModalWindowBehaviour. The callback must then run inside the Transition
    /// call itself, as no scene time passes before the check.
    /// </summary>
    [Fact]
    public void ARisingWindowWithoutASheetCompletesInPlace()
    {
        using var scene = new WindowsScene();
        RectTransform a = TransitionTests.Window(scene, "a"), b = TransitionTests.Window(scene, "b");
        bool done = false;

        new ModalWindowTransition(TalvTransitionType.Forward, ModalOpenType.New).Transition(a.sceneObject, b.sceneObject, () => done = true);

        Assert.True(done);
        Assert.Equal(Vector2.zero, b.anchoredPosition);
    }
}
