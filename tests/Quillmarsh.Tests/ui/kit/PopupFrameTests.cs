/*
 * Builds a small popup from the kit's frame and a button, registers it with the scene's settings
 * and takes it through its life. It opens over a window, is caught while growing, is measured once
 * settled, and is closed by a click at the place where its button was drawn. The click reaches the
 * manager through the subscription the popup makes when it is shown, and the window beneath must
 * then be active again.
 */
using Hostbridge;
using Hostbridge.Rendering;
using Hostbridge.UI;
using Quillmarsh.Tests.Ui.Windows;
using Talvonar.Ui;
using TalvUI.Wrappers;
using Xunit;

namespace Quillmarsh.Tests.Ui.Kit;

/// <summary>A popup built on the kit's frame, opened over a screen through the manager and closed with its button.</summary>
public sealed class PopupFrameTests
{
    /// <summary>
    /// Subscribes and unsubscribes its button in matching hooks, so reopening does not stack
    /// handlers; without a button both do nothing.
    /// </summary>
    internal sealed class FramedPopup : AbstractWindowViewController
    {
        public SimpleButton? Ok { get; set; }

        public override string ScreenId => "framed_popup";

        protected override void OnSubscribe() => Ok?.Subscribe(() => _manager?.Back());

        protected override void OnUnsubscribe() => Ok?.UnsubscribeAll();
    }

    /// <summary>
    /// The delegate builds the node tree when the template needs it, and assigns the button to the
    /// controller before the root is returned.
    /// </summary>
    private static UiTemplate Template() => UiTemplate.Of<FramedPopup>("framed_popup", () =>
    {
        RectTransform root = KitTemplates.Node("framed_popup", null, typeof(Canvas), typeof(CanvasRaycaster));
        RectTransform card = KitTemplates.PopupFrame(root, 300f, 200f);
        SimpleButton ok = KitTemplates.Button("Ok", card, "OK", 200f);
        root.sceneObject.Add<FramedPopup>().Ok = ok;
        return root.sceneObject;
    });

    private static OnScreenItem Drawn(WindowsScene scene, string node) =>
        scene.Backend.LastFrame.VisibleImages().Single(i => i.Node.name == node);

    [Fact]
    public void TheFrameGrowsInOverTheScreenAndItsButtonClosesIt()
    {
        UiSceneSettings settings = TestTemplates.Settings();
        // The template must be in the settings before the scene is made from them, or Open would
        // have nothing to build the popup from.
        settings.Phone.ViewControllers.Add(Template());
        using var scene = new WindowsScene(settings: settings);
        scene.Manager.Open<AWindow>();
        scene.Settle();

        FramedPopup popup = scene.Manager.Open<FramedPopup>(isPopup: true)!;
        scene.Run(0.1f);
        Transform content = popup.transform.Find("Content")!;
        // The range reaches above 1 because the growth may overshoot; the next check makes sure
        // the scale is still on its way.
        Assert.InRange(content.localScale.x, 0.7f, 1.2f);
        Assert.NotEqual(1f, content.localScale.x);
        scene.Settle();

        Assert.Equal(Vector3.one.x, content.localScale.x, 3);
        Assert.Equal(UiPalette.Surface, Drawn(scene, "Card").Color);
        Assert.Equal(UiPalette.Button, Drawn(scene, "Face").Color);
        Assert.Contains(scene.Backend.LastFrame.VisibleTexts(), t => t.Text == "OK");
        Rect ok = Drawn(scene, "Face").Rect;
        // The face is 200 by 144 units and is drawn at two pixels per unit, so 400 by 288 on
        // screen.
        Assert.Equal(new Vector2(200f, 144f) * 2f, ok.size);

        scene.Backend.QueueInput(s =>
        {
            s.SetPointer(ok.center);
            s.SetButton(0, true);
        });
        scene.Step();
        // The release needs its own frame after the press, or the two would merge and no click
        // would be seen.
        scene.Backend.QueueInput(s => s.SetButton(0, false));
        scene.Step();
        scene.Settle();

        Assert.IsType<AWindow>(scene.Manager.GetTop());
        // Being on top is not enough: the window must also have its handlers back after the popup
        // covered it.
        Assert.True(scene.Manager.GetTop()!.IsSubscribed);
        Assert.DoesNotContain(scene.Backend.LastFrame.VisibleImages(), i => i.Node.name == "Card");
    }
}
