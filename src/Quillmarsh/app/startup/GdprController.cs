using Hostbridge;
using Talvonar.Core.DI;
using Talvonar.Wrappers;

namespace Quillmarsh;

/// <summary>
/// The starter of scene 0: asking for the app controller brings the application context up; once the app
/// controller is ready the splash scene loads. The ask waits for the second frame, so that the first frame
/// (the start picture) is on screen before the services start.
/// </summary>
public sealed class GdprController : SceneBehaviour
{
    private int _frames;

    protected override void Update()
    {
        if (++_frames < 2)
        {
            return;
        }

        enabled = false;
        ProjectContext.AddCallback<ITalvAppController>(_ => QuillmarshContext.OnMainThread(() => SceneHelper.LoadScene(Scenes.Splash)), false);
    }
}
