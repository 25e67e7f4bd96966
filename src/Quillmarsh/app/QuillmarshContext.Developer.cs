namespace Quillmarsh;

public sealed partial class QuillmarshContext
{
    // The developer window opens with its key, and the screenshot series runs, only when the developer
    // tools are on for this run; both live on this object, which outlives every scene.
    private void AddDeveloperTools()
    {
        if (DeveloperTools.Enabled)
        {
            sceneObject.Add<DebugScreenOpener>();
            sceneObject.Add<DebugGuiManager>();
        }
    }
}
