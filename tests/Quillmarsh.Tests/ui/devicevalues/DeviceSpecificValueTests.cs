/*
 * Checks that device-specific values follow the kind of device and its orientation, and that the
 * components built on them apply those values. The value and its asset are tested directly; the
 * components are tested through templates instantiated under the windows manager. Following
 * rotations needs that manager to be bound in a registered ProjectContext, while applying on
 * waking is tested without one.
 */
using Hostbridge;
using Hostbridge.UI;
using Quillmarsh.Tests.Ui.Windows;
using Talvonar.Core;
using Talvonar.Core.DI;
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.Ui.DeviceValues;

public sealed class DeviceSpecificValueTests
{
    /// <summary>
    /// A phone yields 1 whichever way it is held. A tablet yields 2 in portrait and 3 in landscape.
    /// </summary>
    [Theory]
    [InlineData(false, 750, 1334, 1)]
    [InlineData(false, 1334, 750, 1)]
    [InlineData(true, 1536, 2048, 2)]
    [InlineData(true, 2048, 1536, 3)]
    public void TheValueFollowsDeviceAndOrientation(bool tablet, int width, int height, int expected)
    {
        // Starts in portrait by putting the shorter side first, so the landscape cases go through
        // a real turn in Resize.
        using var scene = new WindowsScene(tablet, Math.Min(width, height), Math.Max(width, height));
        var value = new DeviceSpecificInt { _phoneValue = 1, _tabletPortraitValue = 2, _tabletLandscapeValue = 3 };

        scene.Resize(width, height);

        Assert.Equal(expected, value.Value);
    }

    [Fact]
    public void AComponentAppliesItsRectangleWhenItWakes()
    {
        using var scene = new WindowsScene(tablet: true, 1536, 2048);
        // Only the tablet portrait entry has distinctive numbers, so the checks below fail if
        // another entry is picked.
        var asset = new DeviceSpecificRectTransform
        {
            _phoneValue = new RectTransformSettings(),
            _tabletPortraitValue = new RectTransformSettings { sizeDelta = new Vector2(300f, 80f), anchoredPosition = new Vector2(0f, 24f), pivot = new Vector2(0.5f, 0f) },
            _tabletLandscapeValue = new RectTransformSettings(),
        };
        var template = new ViewTemplate("box", () =>
        {
            var go = new SceneObject("box", typeof(RectTransform), typeof(DeviceSpecificRectTransformComponent));
            // The asset must be assigned inside the factory, before Instantiate wakes the copy,
            // because the component applies its rectangle at that moment.
            go.Get<DeviceSpecificRectTransformComponent>()!.Value = asset;
            return go;
        });

        var rect = (RectTransform)template.Instantiate(scene.Manager.transform).transform;

        Assert.Equal(new Vector2(300f, 80f), rect.sizeDelta);
        Assert.Equal(new Vector2(0f, 24f), rect.anchoredPosition);
        Assert.Equal(new Vector2(0.5f, 0f), rect.pivot);
    }

    [Fact]
    public void AComponentFollowsTheManagerOfTheRegisteredContextsThroughRotations()
    {
        using var scene = new WindowsScene(tablet: true, 1536, 2048);
        var context = new ContextBase();
        context.Bind<IWindowsManager>(scene.Manager);
        // Comes before the row is created, so the component can find the manager. The finally
        // block removes it again, since the registry is shared by the whole process.
        ProjectContext.RegisterContext(context);
        try
        {
            var asset = new DeviceSpecificLayoutElementSettings
            {
                _phoneValue = new LayoutElementSettings(),
                _tabletPortraitValue = new LayoutElementSettings { preferredHeight = 120f },
                _tabletLandscapeValue = new LayoutElementSettings { preferredHeight = 80f },
            };
            var template = new ViewTemplate("row", () =>
            {
                var go = new SceneObject("row", typeof(RectTransform), typeof(LayoutElement), typeof(DeviceSpecificLayoutElementComponent));
                go.Get<DeviceSpecificLayoutElementComponent>()!.Value = asset;
                return go;
            });
            LayoutElement element = template.Instantiate(scene.Manager.transform).Get<LayoutElement>()!;
            Assert.Equal(120f, element.preferredHeight);

            scene.Resize(2048, 1536);
            Assert.Equal(80f, element.preferredHeight);
            // Turning back shows that the component keeps following, not just that it reacts to
            // the first rotation.
            scene.Resize(1536, 2048);
            Assert.Equal(120f, element.preferredHeight);
        }
        finally
        {
            ProjectContext.UnregisterContext(context);
        }
    }

    [Fact]
    public void NewLayoutElementSettingsLeaveEverySizeUnset()
    {
        using var scene = new WindowsScene();
        var element = new SceneObject("e", typeof(RectTransform), typeof(LayoutElement)).Get<LayoutElement>()!;
        // Set to a real size first, so the test shows that applying new settings overwrites it
        // with -1, the layout element's mark for an unset size.
        element.minWidth = 10f;

        new DeviceSpecificLayoutElementSettings { _phoneValue = new LayoutElementSettings() }.Apply(element);

        Assert.All(new[] { element.minWidth, element.preferredWidth, element.flexibleWidth, element.minHeight, element.preferredHeight, element.flexibleHeight }, v => Assert.Equal(-1f, v));
    }
}
