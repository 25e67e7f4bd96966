namespace Hostbridge;

/// <summary>Finds templates and data by name in the current engine's asset registry.</summary>
public static class Resources
{
    private static AssetRegistry Registry => Engine.RequireCurrent().Assets;

    /// <summary>A template, a registered asset, or a data file under content/Resources; null when none.</summary>
    public static T? Find<T>(string path)
        where T : class => Registry.Load<T>(path);

    public static AsyncOperation UnloadUnusedAssets() => AsyncOperation.Done();
}
