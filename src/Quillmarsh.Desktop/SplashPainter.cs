using Hostbridge;
using Hostbridge.Rendering;

namespace Quillmarsh.Desktop;

/// <summary>
/// Paints the branded splash while the start-up screens are not built: the brand colour, a rounded
/// panel and the title, laid out on the current window size each frame.
/// </summary>
public sealed class SplashPainter : SceneBehaviour
{
    private const string Title = "Quillmarsh";

    // The default font's glyphs are about this wide for each unit of font size.
    private const float GlyphWidthPerSize = 0.5f;

    private static readonly Color Background = new(0.09f, 0.28f, 0.30f);
    private static readonly Color Panel = new(0.97f, 0.94f, 0.86f);
    private static readonly Color Ink = new(0.12f, 0.20f, 0.22f);

    private readonly Action _paint;

    public SplashPainter() => _paint = Paint;

    protected override void OnEnable() => Engine.Current?.AddSystem(FramePhase.Render, _paint);

    protected override void OnDisable() => Engine.Current?.RemoveSystem(FramePhase.Render, _paint);

    private static void Paint()
    {
        Engine engine = Engine.Current!;
        DrawList draw = engine.DrawList;
        float w = engine.Backend.ScreenWidth;
        float h = engine.Backend.ScreenHeight;
        draw.ClearColor = Background;

        var panel = new Rect(w * 0.1f, h * 0.4f, w * 0.8f, h * 0.2f);
        draw.FillRoundedRect(panel, panel.height * 0.2f, Panel);

        float size = MathF.Floor(panel.width / (Title.Length * GlyphWidthPerSize) * 0.8f);
        float textWidth = Title.Length * GlyphWidthPerSize * size;
        var text = new Rect(panel.center.x - textWidth / 2f, panel.center.y - size / 2f, textWidth, size);
        draw.DrawText(Title, text, size, Ink);
    }
}
