using Hostbridge;
using Talvonar.Core.DI;
using Talvonar.Wrappers;

namespace Quillmarsh;

/// <summary>
/// The starter of scene 0: asking for the app controller as it is created brings the application context up;
/// once the app controller is ready the splash scene loads. Whoever builds scene 0 creates it once the start
/// picture is on screen, since the services start with it.
/// </summary>
public sealed class GdprController : SceneBehaviour
{
    protected override void Awake() =>
        ProjectContext.AddCallback<ITalvAppController>(_ => QuillmarshContext.OnMainThread(() => SceneHelper.LoadScene(Scenes.Splash)), false);
}
