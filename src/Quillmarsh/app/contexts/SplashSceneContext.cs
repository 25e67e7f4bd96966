using Talvonar.Core.DI;
using Talvonar.Localization;
using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>The context of the splash scene: once the texts are ready it opens the splash window.</summary>
internal sealed class SplashSceneContext : SceneContext
{
    protected override void InitContainer() => this.BindRoutineHost();

    protected override void Start()
    {
        var windows = (WindowsManager)GetInstanceOfType(typeof(IWindowsManager))!;
        ProjectContext.AddCallback<ILocalizationListener>(listener =>
        {
            windows.Initialize(SplashTemplates.Settings(), listener);
            windows.Open<SplashScreenController>(false);
        }, false);
    }
}
