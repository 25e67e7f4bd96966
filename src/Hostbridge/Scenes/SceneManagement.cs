/*
 * Keeps the loaded scenes in a list and queues load and unload requests, each tied to the
 * AsyncOperation handed to the caller. ProcessPending works through that queue, runs Load or
 * Unload and then completes the operation. While Load runs a definition's Build, _building points
 * at the new scene, so new root objects land there, and otherwise in _active. AddRoot and
 * RemoveRoot change an object's RootScene and the matching Roots list together.
 */
namespace Hostbridge;

/// <summary>
/// The engine's scenes: the build list, the loaded scenes, the scene that keeps objects across loads,
/// and the loads and unloads that take effect at the end of the frame.
/// </summary>
internal sealed class SceneManagement
{
    private readonly Engine _engine;
    private readonly List<SceneDefinition> _buildList = new();
    private readonly List<SceneData> _loaded = new();
    private readonly List<PendingSceneOp> _pending = new();
    /// <summary>
    /// Never added to _loaded, so a Single load does not unload it, and lookups and LoadedCount
    /// leave it out.
    /// </summary>
    private readonly SceneData _keepAcrossLoads = new("KeepAcrossScenes", -1);
    private SceneData _active;
    private SceneData? _building;

    public SceneManagement(Engine engine)
    {
        _engine = engine;
        // Gives objects created before the first load a scene to live in; -1 marks it as not from
        // the build list.
        _active = new SceneData("Untitled", -1);
        _loaded.Add(_active);
    }

    public event Action<Scene, SceneLoadMode>? Loaded;
    public event Action<Scene>? Unloaded;
    public event Action<Scene, Scene>? ActiveChanged;

    public int BuildCount => _buildList.Count;
    public int LoadedCount => _loaded.Count;
    public Scene Active => new(_active);

    public int Register(SceneDefinition definition)
    {
        // Entries are only appended, so a returned index stays valid as the build index.
        _buildList.Add(definition);
        return _buildList.Count - 1;
    }

    public string NameAt(int buildIndex) =>
        buildIndex >= 0 && buildIndex < _buildList.Count ? _buildList[buildIndex].Name : "";

    public int IndexOf(string name) => _buildList.FindIndex(d => d.Name == name);

    public Scene LoadedAt(int index) => new(_loaded[index]);

    public Scene ByName(string name) => new(_loaded.Find(s => s.Name == name));

    public Scene ByBuildIndex(int index) => new(_loaded.Find(s => s.BuildIndex == index));

    public bool SetActive(Scene scene)
    {
        // The list check also turns away the keep-across-loads scene, whose IsLoaded is true
        // although it is not in _loaded.
        if (scene.Data is not { IsLoaded: true } data || !_loaded.Contains(data))
        {
            return false;
        }

        ChangeActive(data);
        return true;
    }

    private void ChangeActive(SceneData data)
    {
        if (ReferenceEquals(_active, data))
        {
            return;
        }

        Scene previous = new(_active);
        _active = data;
        ActiveChanged?.Invoke(previous, new Scene(data));
    }

    public void AdoptNewRoot(SceneObject go) => AddRoot(go, _building ?? _active);

    public void AddRoot(SceneObject go, SceneData? scene)
    {
        scene ??= _building ?? _active;
        go.RootScene = scene;
        scene.Roots.Add(go);
    }

    public void RemoveRoot(SceneObject go)
    {
        go.RootScene?.Roots.Remove(go);
        go.RootScene = null;
    }

    public int RootIndex(SceneObject go) => go.RootScene?.Roots.IndexOf(go) ?? 0;

    public void SetRootIndex(SceneObject go, int index)
    {
        if (go.RootScene is not { } scene)
        {
            return;
        }

        // Removing first makes the index count among the remaining roots: with three roots, index
        // 5 is clamped to 2, which puts the object last.
        scene.Roots.Remove(go);
        scene.Roots.Insert(Math.Clamp(index, 0, scene.Roots.Count), go);
    }

    public void KeepAcrossLoads(SceneObject root)
    {
        if (ReferenceEquals(root.RootScene, _keepAcrossLoads))
        {
            return;
        }

        RemoveRoot(root);
        AddRoot(root, _keepAcrossLoads);
    }

    public IEnumerable<SceneObject> AllRootObjects()
    {
        // Iterates over copies, so the caller may create, move or destroy roots during the loop.
        // Each scene's roots are copied only when the loop reaches that scene.
        foreach (SceneData scene in _loaded.ToArray())
        {
            foreach (SceneObject go in scene.Roots.ToArray())
            {
                yield return go;
            }
        }

        foreach (SceneObject go in _keepAcrossLoads.Roots.ToArray())
        {
            yield return go;
        }
    }

    public AsyncOperation RequestLoad(int buildIndex, SceneLoadMode mode)
    {
        if (buildIndex < 0 || buildIndex >= _buildList.Count)
        {
            EngineLog.Error($"Scene with build index {buildIndex} couldn't be loaded because it is not in the build list.");
            return AsyncOperation.Done();
        }

        var op = new AsyncOperation();
        _pending.Add(new PendingSceneOp(buildIndex, mode, null, op));
        return op;
    }

    public AsyncOperation RequestLoad(string name, SceneLoadMode mode)
    {
        int index = IndexOf(name);
        if (index < 0)
        {
            EngineLog.Error($"Scene '{name}' couldn't be loaded because it is not in the build list.");
            return AsyncOperation.Done();
        }

        return RequestLoad(index, mode);
    }

    public AsyncOperation RequestUnload(Scene scene)
    {
        if (scene.Data is not { IsLoaded: true } data)
        {
            EngineLog.Error("Unloading an invalid or not loaded scene.");
            return AsyncOperation.Done();
        }

        var op = new AsyncOperation();
        // A non-null Unload is what marks the entry as an unload; its build index and mode are
        // then not read.
        _pending.Add(new PendingSceneOp(-1, SceneLoadMode.Additive, data, op));
        return op;
    }

    /// <summary>Carries out the loads and unloads asked for during the frame, in order.</summary>
    public void ProcessPending()
    {
        int index = 0;
        while (index < _pending.Count)
        {
            PendingSceneOp op = _pending[index];
            // A held load stays queued at 0.9 while later entries overtake it. Unloads ignore
            // allowSceneActivation.
            if (op.Unload is null && !op.Operation.allowSceneActivation)
            {
                op.Operation.progress = 0.9f;
                index++;
                continue;
            }

            // Removed before it runs, and index stays put because the next entry slides into its
            // place. Requests queued by Build or by handlers are appended and handled in this same
            // pass.
            _pending.RemoveAt(index);
            if (op.Unload is not null)
            {
                // With no scene left, new objects would have nowhere to live.
                if (_loaded.Count == 1 && ReferenceEquals(_loaded[0], op.Unload))
                {
                    EngineLog.Error($"Scene '{op.Unload.Name}' was not unloaded: it is the last loaded scene.");
                }
                else if (op.Unload.IsLoaded)
                {
                    Unload(op.Unload);
                }
            }
            else
            {
                Load(op.BuildIndex, op.Mode);
            }

            op.Operation.Complete();
        }
    }

    private void Load(int buildIndex, SceneLoadMode mode)
    {
        if (mode == SceneLoadMode.Single)
        {
            // The old scenes go before the new one is listed, so this loop cannot unload it. It
            // walks a copy because Unload removes from _loaded.
            foreach (SceneData scene in _loaded.ToArray())
            {
                Unload(scene);
            }
        }

        SceneDefinition definition = _buildList[buildIndex];
        var data = new SceneData(definition.Name, buildIndex);
        _loaded.Add(data);
        if (mode == SceneLoadMode.Single)
        {
            _active = data;
        }

        // Saved and put back afterwards, so a load nested inside another Build would return to the
        // outer scene.
        SceneData? outer = _building;
        _building = data;
        _engine.Objects.BeginConstruction();
        try
        {
            definition.Build();
        }
        catch (Exception e)
        {
            // A failed Build is only logged: the scene stays loaded with the objects made so far,
            // and Loaded is still raised.
            EngineLog.Exception(e);
        }
        finally
        {
            // Runs in finally so that each BeginConstruction is matched, and before _building is
            // restored, so roots adopted during it still join this scene.
            _engine.Objects.EndConstruction();
            _building = outer;
        }

        _engine.Clock.SceneLoadTime = _engine.Clock.timeAsDouble;
        Invoke(() => Loaded?.Invoke(new Scene(data), mode));
        if (mode == SceneLoadMode.Single)
        {
            // The previous scene is passed as the default handle, since a Single load has already
            // unloaded the old ones.
            Invoke(() => ActiveChanged?.Invoke(default, new Scene(data)));
        }
    }

    private void Unload(SceneData scene)
    {
        // Copied so that destroying a root can take it out of Roots without breaking the loop.
        foreach (SceneObject root in scene.Roots.ToArray())
        {
            _engine.Objects.DestroyNow(root);
        }

        scene.IsLoaded = false;
        _loaded.Remove(scene);
        if (ReferenceEquals(_active, scene) && _loaded.Count > 0)
        {
            _active = _loaded[0];
        }

        // Raised after the scene has left the list: handlers get a handle that still has its name
        // but reports isLoaded as false.
        Invoke(() => Unloaded?.Invoke(new Scene(scene)));
    }

    private static void Invoke(Action raise)
    {
        // Keeps a throwing handler from stopping the load or the rest of the queue, though
        // handlers after it in the same event are skipped.
        try
        {
            raise();
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
        }
    }

    private readonly record struct PendingSceneOp(int BuildIndex, SceneLoadMode Mode, SceneData? Unload, AsyncOperation Operation);
}
