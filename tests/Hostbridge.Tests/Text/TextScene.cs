using Hostbridge.Glyphmesh;
using Hostbridge.Tests.UI;
using Hostbridge.UI;

namespace Hostbridge.Tests.Glyphmesh;

internal static class TextScene
{
    /// <summary>A size-10 text in a centred rectangle of the given size, with the committed default font.</summary>
    public static GlyphmeshText Text(this UiScene scene, string text, float width, float height, RectTransform? parent = null)
    {
        var t = scene.Add<GlyphmeshText>("text", parent);
        t.rectTransform.sizeDelta = new Vector2(width, height);
        t.fontSize = 10f;
        t.text = text;
        return t;
    }
}
