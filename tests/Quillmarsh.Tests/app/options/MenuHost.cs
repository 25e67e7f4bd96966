/*
 * Builds a one-button screen in code and wraps it in scene settings, so that the options screen
 * can be opened without the full menu. The button's handler lives only between subscribe and
 * unsubscribe, and picks the transition when clicked.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace Quillmarsh.Tests.App.Options;

/// <summary>The window the options group opens from in these tests: a plain screen with one button that opens the options screen as the menu does.</summary>
internal sealed class MenuHost : AbstractWindowViewController
{
    public const string HostScreenId = "MenuScreen";

    public SimpleButton? options;

    public override string ScreenId => HostScreenId;

    public static UiSceneSettings Settings()
    {
        // One prefab set fills both arguments of the settings, so either choice finds this host.
        var prefabs = new DevicePrefabs { ViewControllers = [UiTemplate.Of<MenuHost>("MenuHost", Build)] };
        return new UiSceneSettings(prefabs, prefabs);
    }

    protected override void OnSubscribe() => options?.Subscribe(() =>
    {
        // The tablet answer decides both the transition and the second argument of Open.
        bool tablet = ShellTransitions.IsTablet(_manager);
        _manager?.Open<OptionsScreenVc>(ShellTransitions.IntoGroup(tablet), tablet);
    });

    protected override void OnUnsubscribe() => options?.UnsubscribeAll();

    private static SceneObject Build()
    {
        var root = KitTemplates.Stretch(KitTemplates.Node("MenuHost", null, typeof(CanvasGroup), typeof(CanvasRaycaster), typeof(MenuHost)));
        KitTemplates.Fill(root, ThemeColors.Get("Background", UiPalette.Background));
        root.Get<MenuHost>()!.options = KitTemplates.Button("Options", root, "Options", 600f);
        return root.sceneObject;
    }
}
