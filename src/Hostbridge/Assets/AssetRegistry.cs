/*
 * Answers a load by path from templates, from factories registered in code, and from files under
 * the content directory's Resources folder. Load sends a request for ViewTemplate to the template
 * table alone; other types go through the cache, then a factory, then LoadDataFile. What is made
 * is cached by path, so later loads give the same object until Register replaces the factory.
 */
namespace Hostbridge;

/// <summary>
/// What Resources.Find finds: view templates and assets registered in code by path, and data files
/// under the content folder's "Resources" directory.
/// </summary>
public sealed class AssetRegistry
{
    /// <summary>
    /// Tried in this order, the bare path first: "levels/one" looks for "levels/one", then
    /// "levels/one.txt", and the first that exists wins.
    /// </summary>
    private static readonly string[] DataExtensions = ["", ".txt", ".json", ".bytes", ".xml", ".csv", ".html"];

    private readonly string _resourcesRoot;
    private readonly Dictionary<string, ViewTemplate> _templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<object>> _factories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _loaded = new(StringComparer.Ordinal);

    public AssetRegistry(string contentDirectory) => _resourcesRoot = Path.Combine(contentDirectory, "Resources");

    public void RegisterTemplate(ViewTemplate template) => _templates[template.Name] = template;

    public void RegisterTemplate(string name, Func<SceneObject> build) => RegisterTemplate(new ViewTemplate(name, build));

    /// <summary>Registers an asset made in code (a settings record, say), made once at its first load.</summary>
    public void Register<T>(string path, Func<T> factory)
        where T : class
    {
        _factories[path] = factory;
        // Otherwise the next load would still give the object cached for this path before.
        _loaded.Remove(path);
    }

    public T? Load<T>(string path)
        where T : class
    {
        if (typeof(T) == typeof(ViewTemplate))
        {
            return _templates.TryGetValue(path, out ViewTemplate? template) ? template as T : null;
        }

        if (_loaded.TryGetValue(path, out object? cached))
        {
            // The cache key leaves out T, so a path cached as one type gives null when asked for
            // as an unrelated one.
            return cached as T;
        }

        object? asset = null;
        if (_factories.TryGetValue(path, out Func<object>? factory))
        {
            asset = factory();
        }
        else if (typeof(T).IsAssignableFrom(typeof(TextResource)))
        {
            asset = LoadDataFile(path);
        }

        // Null is not cached, so the next load runs the factory or searches the disk again.
        if (asset is not null)
        {
            _loaded[path] = asset;
        }

        return asset as T;
    }

    private TextResource? LoadDataFile(string path)
    {
        foreach (string extension in DataExtensions)
        {
            string file = Path.Combine(_resourcesRoot, path + extension);
            if (File.Exists(file))
            {
                try
                {
                    return new TextResource(Path.GetFileName(path), File.ReadAllBytes(file));
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    EngineLog.Error($"Resource '{path}' could not be read: {e.Message}");
                    // A file that exists but cannot be read ends the search; the remaining
                    // extensions are not tried.
                    return null;
                }
            }
        }

        return null;
    }
}
