using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.Rendering;
using Hostbridge.UI;
using TalvUI.Wrappers;

namespace Quillmarsh.Tests.Ui.Localization;

/// <summary>
/// A headless engine over a fresh data folder and the shipped content, with one overlay canvas whose
/// scaler keeps one canvas unit one screen pixel.
/// </summary>
public sealed class UiTestScene : IDisposable
{
    private readonly HeadlessGame _game = new();

    public UiTestScene(params Type[] canvasComponents)
    {
        var canvas = new SceneObject("Canvas", new[] { typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler) }.Concat(canvasComponents).ToArray());
        canvas.Get<CanvasScaler>()!.referenceResolution = new Vector2(1080f, 1920f);
        Root = (RectTransform)canvas.transform;
        Canvas.ForceUpdateCanvases();
    }

    public HeadlessBackend Backend => (HeadlessBackend)Engine.Backend;

    public Engine Engine => _game.Engine;

    public RectTransform Root { get; }

    public RectTransform Node(string name, params Type[] components) => KitTemplates.Node(name, Root, components);

    /// <summary>A text of the given width and height, at font size 40 unless told.</summary>
    public GlyphmeshText Text(float width, float height, params Type[] components)
    {
        var text = Node("text", components.Prepend(typeof(GlyphmeshText)).ToArray()).Get<GlyphmeshText>()!;
        text.rectTransform.sizeDelta = new Vector2(width, height);
        text.fontSize = 40f;
        return text;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Engine.Step(1f / 60f);
        }
    }

    public void Dispose()
    {
        _game.Dispose();
    }
}
