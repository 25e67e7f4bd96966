using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Ui;

/// <summary>Keeps a canvas bound to the scene's main camera, also after every scene load, until it is destroyed.</summary>
public sealed class SetupMainCameraToCanvas : MonoBehaviour
{
    private Canvas? _canvas;

    protected override void Awake()
    {
        _canvas = GetComponent<Canvas>();
        Bind();
        SceneManager.sceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy() => SceneManager.sceneLoaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode) => Bind();

    private void Bind()
    {
        if (_canvas is not null)
        {
            _canvas.worldCamera = Camera.main;
        }
    }
}
