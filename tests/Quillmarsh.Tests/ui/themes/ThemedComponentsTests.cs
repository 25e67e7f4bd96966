/*
 * Checks the components that carry theme colours and states over to scene objects. Every test gets
 * a fresh scene and a ThemeManager loaded with ThemesTests.Catalog, starting on theme 0. The tests
 * set up a component, often while its object is inactive, then activate it or switch the theme and
 * read the target. Black marks a graphic that no component has coloured since, as the catalogue
 * holds no black.
 */
using Hostbridge;
using Hostbridge.UI;
using Quillmarsh.Tests.Ui.Localization;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Themes;
using Xunit;

namespace Quillmarsh.Tests.Ui.Themes;

public sealed class ThemedComponentsTests : IDisposable
{
    private readonly UiTestScene _scene = new();
    private readonly ThemeManager _manager = new();

    public ThemedComponentsTests()
    {
        // Init picks up a stored theme, so the store is emptied first to make sure the tests begin
        // on theme 0.
        PlayerPrefs.DeleteAll();
        _manager.Init(new PlayerPrefsDataProvider(new NimbicJsonProvider()), ThemesTests.Catalog());
    }

    public void Dispose()
    {
        // The current theme is also visible through ThemeManager's static members and is saved on
        // a switch, so it is put back to 0.
        _manager.Theme = 0;
        _scene.Dispose();
    }

    [Fact]
    public void A_component_applies_once_per_theme_and_catches_up_with_a_change_made_while_it_was_disabled()
    {
        Image image = _scene.Node("image", typeof(Image)).Get<Image>()!;
        ThemedColorCommon themed = Themed<ThemedColorCommon>(image, t => t.Key = "shared");
        Assert.Equal(ThemesTests.Red, image.color);

        image.color = Color.black;
        // Turning the component off and on under an unchanged theme must not apply it again, or
        // the black would become red.
        themed.enabled = false;
        themed.enabled = true;
        Assert.Equal(Color.black, image.color);

        themed.enabled = false;
        _manager.Theme = 1;
        Assert.Equal(Color.black, image.color);
        themed.enabled = true;
        // White comes from the dark theme's own section, which goes before the blue "shared" among
        // its common colours.
        Assert.Equal(ThemesTests.White, image.color);
    }

    /// <summary>A themed component set up before it wakes, as a template builds it.</summary>
    private static T Themed<T>(Component target, Action<T> setUp)
        where T : ThemedComponent
    {
        // The object is switched off so that the new component wakes only after setUp has given it
        // a key. Activating it then makes the first application.
        target.sceneObject.SetActive(false);
        var themed = target.sceneObject.Add<T>();
        setUp(themed);
        target.sceneObject.SetActive(true);
        return themed;
    }

    [Fact]
    public void Without_alpha_the_graphic_keeps_its_own_transparency()
    {
        Image image = _scene.Node("image", typeof(Image)).Get<Image>()!;
        image.color = new Color(0.2f, 0.2f, 0.2f, 0.5f);
        Themed<ThemedColorCommon>(image, t => (t.Key, t.UseAlpha) = ("shared", false));

        // "shared" is opaque red in theme 0: red, green and blue are taken from it, while the
        // alpha of 0.5 stays the image's own.
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), image.color);
    }

    [Fact]
    public void An_element_added_to_a_list_on_an_inactive_object_waits_for_the_next_application()
    {
        RectTransform holder = _scene.Node("holder");
        var list = holder.sceneObject.Add<ThemedColorList>();
        Image image = _scene.Node("image", typeof(Image)).Get<Image>()!;
        image.color = Color.black;
        _scene.Step();
        holder.sceneObject.SetActive(false);

        list.Add(new ThemedColorData { Graphic = image, Key = "only_dark" });
        Assert.Equal(Color.black, image.color);

        // Only theme 1 has "only_dark", so blue proves that the entry was applied after the
        // switch, once the holder became active.
        _manager.Theme = 1;
        holder.sceneObject.SetActive(true);
        Assert.Equal(ThemesTests.Blue, image.color);
    }

    [Fact]
    public void States_switch_objects_and_behaviours_and_colour_properties_are_set_by_name()
    {
        RectTransform holder = _scene.Node("holder");
        // The holder stays inactive until the three lists are filled, so they all apply on the one
        // activation below.
        holder.sceneObject.SetActive(false);
        SceneObject shown = _scene.Node("shown").sceneObject;
        Image image = _scene.Node("image", typeof(Image)).Get<Image>()!;
        // Both targets start switched off, so finding them on afterwards is the work of the lists.
        shown.SetActive(false);
        image.enabled = false;
        var states = holder.sceneObject.Add<ThemedStateList>();
        states.Add(new ThemedStateData { Object = shown, Key = "flag" });
        var behaviours = holder.sceneObject.Add<ThemedComponentStateList>();
        behaviours.Add(new ThemedComponentStateData { Component = image, Key = "flag" });
        var properties = holder.sceneObject.Add<ThemedColorPropertyList>();
        properties._target = image;
        // "color" is a property of Image and turns red. "nothing" is not, and must be passed over
        // without an exception.
        properties._properties = [new ThemedColorProperty { Name = "color", Key = "only_default" }, new ThemedColorProperty { Name = "nothing", Key = "only_default" }];
        holder.sceneObject.SetActive(true);

        Assert.True(shown.activeFlag);
        Assert.True(image.enabled);
        Assert.Equal(ThemesTests.Red, image.color);
    }
}
