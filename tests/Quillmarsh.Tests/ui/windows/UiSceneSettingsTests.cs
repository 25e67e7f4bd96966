/*
 * Checks how a view template is picked from settings: by type, orientation and device, through a
 * single asset, an aggregate of several, or entries that are loaded by name. The two static
 * templates describe the same view type in both orientations, so a test can tell which one was
 * picked by its name or by its identity.
 */
using Hostbridge;
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.Ui.Windows;

public sealed class UiSceneSettingsTests
{
    private static readonly UiTemplate Portrait = TestTemplates.View<TurningView>(new Color(0f, 0f, 0f, 1f), TalvScreenOrientation.Portrait);
    private static readonly UiTemplate Landscape = TestTemplates.View<TurningView>(new Color(1f, 1f, 1f, 1f), TalvScreenOrientation.Landscape);

    /// <summary>
    /// In the last row only the portrait template exists, so asking for landscape returns it
    /// instead of nothing. All rows ask for a tablet while only the first prefab set is filled, so
    /// the device falls back as well.
    /// </summary>
    [Theory]
    [InlineData(true, TalvScreenOrientation.Landscape, "Landscape")]
    [InlineData(true, TalvScreenOrientation.Portrait, "Portrait")]
    [InlineData(false, TalvScreenOrientation.Landscape, "Portrait")]
    public void AViewIsChosenByOrientationWithAnyMaskAsFallback(bool withLandscape, TalvScreenOrientation asked, string expected)
    {
        var phone = new DevicePrefabs { Windows = { Portrait } };
        if (withLandscape)
        {
            phone.Windows.Add(Landscape);
        }

        UiTemplate? found = new UiSceneSettings(phone).GetView(typeof(TurningView), isTablet: true, asked);

        Assert.EndsWith(expected, found!.Name, StringComparison.Ordinal);
    }

    /// <summary>
    /// The stored template is a ViewA, which derives from RecordingView. A prefab lookup by the
    /// base type therefore misses and a view lookup hits. The calls change the same settings, so
    /// their order matters.
    /// </summary>
    [Fact]
    public void PrefabsAreReplacedOnlyForTheExactTypeAndViewsAlsoForDerivedOnes()
    {
        UiTemplate a = TestTemplates.View<ViewA>(new Color(1f, 0f, 0f, 1f)), b = TestTemplates.View<ViewB>(new Color(0f, 1f, 0f, 1f));
        var settings = new UiSceneSettings(new DevicePrefabs { Windows = { a }, UiPrefabs = { a } });

        Assert.False(settings.ReplacePrefab<RecordingView>(b, false));
        Assert.True(settings.ReplaceView<RecordingView>(b, false));
        Assert.True(settings.ReplacePrefab<ViewA>(b, false));
        Assert.False(settings.ReplaceView<ViewA>(b, true));
    }

    [Fact]
    public void AnAggregateAsksItsMembersInOrderAndPassesTheOrientationOn()
    {
        var first = new UiSceneSettings(new DevicePrefabs { Windows = { TestTemplates.View<ViewA>(new Color(1f, 0f, 0f, 1f)) } });
        var second = new UiSceneSettings(new DevicePrefabs { Windows = { Portrait, Landscape } });
        var aggregate = new UiSceneSettingsAggregate([first, second]);

        // The first member has no TurningView, so the question moves on to the second, which must
        // still receive the requested orientation to answer with this very instance.
        Assert.Same(Landscape, aggregate.GetView(typeof(TurningView), false, TalvScreenOrientation.Landscape));
        Assert.Equal(3, aggregate.GetAllView(false).Count());
        Assert.Null(aggregate.GetViewController(typeof(LoadingScreen), false));
    }

    [Fact]
    public void LazyEntriesLoadByNameAndAStaleTypeNameIsNeverSuitable()
    {
        using var scene = new WindowsScene();
        scene.Engine.Assets.RegisterTemplate(Landscape.Template);
        var good = new ViewDataWindow();
        good.SetObject(Landscape);
        // Names an object that does exist but a type that does not, so only the type check can
        // reject it.
        var stale = new ViewDataWindow { Object = Landscape.Name, TypeStr = "Gone.View, Gone" };
        var lazy = new UiSceneSettingsLazy(new DevicePrefabsLazy { Views = { stale } }, new DevicePrefabsLazy { Views = { good } });

        // The first set holds just the stale entry, so the result has to come from the second one.
        // It is a landscape view although portrait was asked for, again as a fallback.
        UiTemplate? found = lazy.GetView(typeof(TurningView), isTablet: false, TalvScreenOrientation.Portrait);

        Assert.Equal(Landscape.Name, found!.Name);
        Assert.Equal(TalvScreenOrientation.Landscape, found.Orientation);
        Assert.IsType<TurningView>(found.Instantiate(scene.Manager.transform));
        Assert.Null(lazy.GetPrefab<ViewA>(false));
    }
}
