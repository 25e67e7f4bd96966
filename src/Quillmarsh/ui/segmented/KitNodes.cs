using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Localization;

namespace Talvonar.Ui;

/// <summary>Node builders the UI kit's templates share: rectangles, images and labels in canvas units.</summary>
internal static class KitNodes
{
    public static RectTransform Rect(string name, Transform? parent, params Type[] components) =>
        TalvUI.Wrappers.KitTemplates.Node(name, parent, components);

    public static RectTransform Place(this RectTransform rect, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
        rect.pivot = pivot;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return rect;
    }

    public static Image Image(string name, Transform? parent, Color color, string? sprite = null)
    {
        var image = Rect(name, parent, typeof(Image)).sceneObject.Get<Image>()!;
        image.color = color;
        if (sprite is not null && KitSprites.Get(sprite) is { } found)
        {
            image.sprite = found;
            image.type = found.border == Vector4.zero ? Hostbridge.UI.Image.Type.Simple : Hostbridge.UI.Image.Type.Sliced;
        }

        return image;
    }

    /// <summary>A label in the current language's font that flips itself back inside a mirrored window.</summary>
    public static GlyphmeshText Text(string name, Transform? parent, float size, Color color, TextAlignment alignment = TextAlignment.Center)
    {
        var text = Rect(name, parent, typeof(GlyphmeshText), typeof(LocalizedTmpFont)).sceneObject.Get<GlyphmeshText>()!;
        text.fontSize = size;
        text.color = color;
        text.alignment = alignment;
        text.raycastTarget = false;
        // The templates size their own labels; the language only picks the font.
        text.Get<LocalizedTmpFont>()!.NeedUpdateFontStyleSettings = false;
        return text;
    }
}
