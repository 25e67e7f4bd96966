using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>The window templates of the options group and the one-button alert, for one device class.</summary>
internal static class ShellScreenTemplates
{
    public static IEnumerable<UiTemplate> ViewControllers(bool tablet) =>
    [
        OptionsScreenTemplates.For(tablet),
        SettingsScreenTemplates.For(tablet),
        AboutScreenTemplates.For(tablet),
        .. ShellPopupTemplates.ViewControllers(),
    ];
}
