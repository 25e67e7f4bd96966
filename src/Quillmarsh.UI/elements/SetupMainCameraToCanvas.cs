using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Ui;

/// <summary>Keeps a canvas bound to the scene's main camera, also after every scene load, until it is destroyed.</summary>
internal sealed class SetupMainCameraToCanvas : SceneBehaviour
{
    private Canvas? _canvas;

    protected override void Awake()
    {
        _canvas = Get<Canvas>();
        Bind();
        SceneLoader.sceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy() => SceneLoader.sceneLoaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene, SceneLoadMode mode) => Bind();

    private void Bind()
    {
        if (_canvas is not null)
        {
            _canvas.worldCamera = Camera.main;
        }
    }
}
