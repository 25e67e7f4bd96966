namespace Hostbridge;

/// <summary>A loaded scene's state; <see cref="Scene"/> is the public handle to it.</summary>
internal sealed class SceneData
{
    private static int _nextHandle;

    public SceneData(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }
    public int BuildIndex { get; }
    public int Handle { get; } = Interlocked.Increment(ref _nextHandle);
    public List<SceneObject> Roots { get; } = new();
    public bool IsLoaded { get; set; } = true;
}
