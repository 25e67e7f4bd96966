namespace Hostbridge.Tests;

/// <summary>A behaviour that writes each life-cycle notification it gets to its engine's journal.</summary>
public class Recorder : SceneBehaviour
{
    // Per engine, so tests running side by side keep their journals apart.
    public static List<string> Journal => EngineLocal<Notes>.OfCurrent(static () => new Notes()).Lines;

    /// <summary>Runs inside Update, so a test can act in the middle of a frame.</summary>
    public Action? OnUpdate;

    private void Note(string what) => Journal.Add($"{name}.{what}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");

    protected override void Update()
    {
        Note("Update");
        OnUpdate?.Invoke();
    }

    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
    protected override void OnFocusChanged(bool hasFocus) => Note($"Focus({hasFocus})");
    protected override void OnPauseChanged(bool pauseStatus) => Note($"Pause({pauseStatus})");
    protected override void OnQuitting() => Note("Quit");

    public static Recorder Make(string label, Transform? parent = null)
    {
        var go = new SceneObject(label);
        if (parent is not null)
        {
            go.transform.SetParent(parent, false);
        }

        return go.Add<Recorder>();
    }

    /// <summary>The journal since the last call, as one string, and cleared.</summary>
    public static string Take()
    {
        string text = string.Join(" ", Journal);
        Journal.Clear();
        return text;
    }

    private sealed class Notes
    {
        public readonly List<string> Lines = new();
    }
}
