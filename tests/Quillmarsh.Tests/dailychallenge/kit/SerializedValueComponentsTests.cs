/*
 * Checks that components holding separate phone, portrait and landscape values write the fitting
 * one into the layout element, layout group or rectangle on their object, and write again when the
 * screen turns. Each test opens a tablet scene at 1536 by 2048, binds its windows manager to
 * DailyChallengeContext, instantiates a template under that manager and then resizes the scene.
 * The binding is made through static calls, so a finally block takes it away again and later tests
 * do not meet a manager whose scene is gone.
 */
using DailyChallenge;
using DailyChallenge.UI.Utils;
using Hostbridge;
using Hostbridge.UI;
using Quillmarsh.Tests.Ui.Windows;
using Talvonar.Ui;
using Talvonar.Ui.Utils;
using Xunit;

namespace Quillmarsh.Tests.DailyChallenge.Kit;

// The module's device-dependent values applied by their components under the module's windows manager as a tablet turns.
public sealed class SerializedValueComponentsTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_layout_element_follows_the_turns_of_the_screen_once_applied(bool manualApply)
    {
        using var scene = new WindowsScene(tablet: true, 1536, 2048);
        DailyChallengeContext.Bind(scene.Manager);
        try
        {
            var asset = new SerializedLayoutElementSettings
            {
                _phoneValue = new LayoutElementSettings(),
                _tabletPortraitValue = new LayoutElementSettings { preferredHeight = 120f },
                _tabletLandscapeValue = new LayoutElementSettings { preferredHeight = 80f },
            };
            // The settings are assigned inside the factory, so they are already on the component
            // when the template hands over the made object.
            var template = new ViewTemplate("row", () =>
            {
                var go = new SceneObject("row", typeof(RectTransform), typeof(LayoutElement));
                var component = go.Add<SerializedLayoutElementComponent>();
                component.Value = asset;
                component.ManualApply = manualApply;
                return go;
            });
            SceneObject made = template.Instantiate(scene.Manager.transform);
            LayoutElement element = made.Get<LayoutElement>()!;
            // With manual apply the element still reads -1, its preferred height while nothing has
            // set one; otherwise the portrait value of 120 is there straight after instantiation.
            Assert.Equal(manualApply ? -1f : 120f, element.preferredHeight);

            var applier = made.Get<SerializedLayoutElementComponent>()!;
            applier.Apply();
            // A repeated call must leave the same height and keep pointing at the same element.
            applier.Apply();
            Assert.Equal(120f, element.preferredHeight);
            Assert.Same(element, applier.LayoutElement);

            // Wider than high now counts as landscape, so 80 must arrive without another Apply
            // call, in the manual case too.
            scene.Resize(2048, 1536);
            Assert.Equal(80f, element.preferredHeight);
            scene.Resize(1536, 2048);
            Assert.Equal(120f, element.preferredHeight);
        }
        finally
        {
            DailyChallengeContext.Unbind<WindowsManager>();
        }
    }

    [Fact]
    public void A_layout_group_and_a_rectangle_follow_the_turns_of_the_screen()
    {
        using var scene = new WindowsScene(tablet: true, 1536, 2048);
        DailyChallengeContext.Bind(scene.Manager);
        try
        {
            var spacing = new SerializedLayoutGroupSettings
            {
                _tabletPortraitValue = new LayoutGroupSettings { spacing = 12f, padding = new RectOffset(4, 4, 0, 0), childForceExpandWidth = true },
                _tabletLandscapeValue = new LayoutGroupSettings { spacing = 30f, padding = new RectOffset(40, 40, 0, 0) },
            };
            var place = new SerializedRectTransform
            {
                _tabletPortraitValue = new RectTransformSettings { sizeDelta = new Vector2(300f, 80f) },
                _tabletLandscapeValue = new RectTransformSettings { sizeDelta = new Vector2(500f, 60f), anchoredPosition = new Vector2(0f, 24f) },
            };
            var template = new ViewTemplate("column", () =>
            {
                var go = new SceneObject("column", typeof(RectTransform), typeof(VerticalLayoutGroup));
                go.Add<SerializedLayoutGroupComponent>().Value = spacing;
                go.Add<SerializedRectTransformComponent>().Value = place;
                return go;
            });
            // ManualApply is left alone on both components, so the portrait values are expected
            // with no Apply call.
            SceneObject made = template.Instantiate(scene.Manager.transform);
            var group = made.Get<VerticalLayoutGroup>()!;
            var rect = (RectTransform)made.transform;
            Assert.Equal((12f, 4, true), (group.spacing, group.padding.left, group.childForceExpandWidth));
            Assert.Equal(new Vector2(300f, 80f), rect.sizeDelta);

            scene.Resize(2048, 1536);

            Assert.Equal((30f, 40, false), (group.spacing, group.padding.left, group.childForceExpandWidth));
            Assert.Equal(new Vector2(500f, 60f), rect.sizeDelta);
            Assert.Equal(new Vector2(0f, 24f), rect.anchoredPosition);
        }
        finally
        {
            DailyChallengeContext.Unbind<WindowsManager>();
        }
    }
}
