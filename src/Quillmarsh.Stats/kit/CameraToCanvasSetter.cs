using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Stats;

/// <summary>Gives its canvas the scene's main camera when made and again after every scene load.</summary>
internal sealed class CameraToCanvasSetter : SceneBehaviour
{
    public Canvas? _canvas;

    protected override void Awake()
    {
        SceneLoader.sceneLoaded += OnSceneLoaded;
        SetCamera();
    }

    // A template fills the canvas field after the component is made.
    protected override void Start() => SetCamera();

    protected override void OnDestroy() => SceneLoader.sceneLoaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene, SceneLoadMode mode) => SetCamera();

    private void SetCamera()
    {
        if (_canvas is not null)
        {
            _canvas.worldCamera = Camera.main;
        }
    }
}
