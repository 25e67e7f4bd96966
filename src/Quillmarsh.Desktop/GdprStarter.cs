using Hostbridge;

namespace Quillmarsh.Desktop;

/// <summary>
/// Creates scene 0's starter at the second frame: the first paints the start picture, and the platform
/// stand-ins are registered between the two, before the services the starter brings up ask for them.
/// </summary>
internal sealed class GdprStarter : SceneBehaviour
{
    private int _frames;

    protected override void Update()
    {
        if (++_frames < 2)
        {
            return;
        }

        enabled = false;
        sceneObject.Add<GdprController>();
    }
}
