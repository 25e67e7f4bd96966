using Talvonar.Core;
using Talvonar.Ui;
using Talvonar.Utils;

namespace Quillmarsh;

/// <summary>
/// How the screens of the options group go and change for the device class (the menu opens the group): on
/// tablets as sheets sinking back over the menu and changing sideways between each other, on phones as screens
/// sliding down to the menu and sideways between each other with a fading blackout.
/// </summary>
internal static class ShellTransitions
{
    /// <summary>The device class the windows manager chose its templates by.</summary>
    public static bool IsTablet(IWindowsManager? manager) => manager is IDeviceTypeProvider provider ? provider.IsTablet() : ScreenUtils.IsTablet;

    public static IWindowTransition OutOfGroup(bool tablet) => tablet
        ? new ModalWindowTransition(TalvTransitionType.Back, ModalOpenType.New)
        : new TalvTransition(TalvTransitionType.Back, TalvTransitionDirection.UpToDown);

    public static IWindowTransition Deeper(bool tablet) => tablet
        ? new ModalWindowTransition(TalvTransitionType.Forward, ModalOpenType.Change)
        : new TalvTransitionWithFading(TalvTransitionType.Forward, TalvTransitionDirection.FromRightToLeft);

    public static IWindowTransition Shallower(bool tablet) => tablet
        ? new ModalWindowTransition(TalvTransitionType.Back, ModalOpenType.Change)
        : new TalvTransitionWithFading(TalvTransitionType.Back, TalvTransitionDirection.FromLeftToRight);
}
