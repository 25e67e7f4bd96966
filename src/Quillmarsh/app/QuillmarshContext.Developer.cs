namespace Quillmarsh;

public sealed partial class QuillmarshContext
{
    // The developer window opens with its key only when the developer tools are on for this run.
    private void AddDeveloperTools()
    {
        if (DeveloperTools.Enabled)
        {
            sceneObject.Add<DebugScreenOpener>();
        }
    }
}
