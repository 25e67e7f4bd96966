/*
 * Builds one fixed UI tree, used to compare renderers, so whatever root it is given it must
 * produce the same widgets in the same order. Build stretches a background over the root, then a
 * column on top of it that stacks the title, the sliced frame, the clipped viewport and the
 * right-aligned line. Add creates an object and parents it, Row adds a fixed height for the column
 * to read, and Stretch fills a parent. Nothing is random or timed, so two calls on roots of equal
 * size can be compared pixel by pixel.
 */
using Hostbridge.Glyphmesh;
using Hostbridge.UI;

namespace Hostbridge.Tests.Rendering;

/// <summary>
/// A canvas with a bit of everything: a nested layout of panels, a sliced frame, masked scrolled content,
/// rich text, and Cyrillic and Arabic presentation-form text.
/// </summary>
internal static class SampleCanvas
{
    /// <summary>
    /// The border is four pixels wide on each side, leaving white for x and y from 4 to 11. The
    /// sprite in Build slices at 4, so its cuts fall exactly where the colour changes.
    /// </summary>
    public static Texture2D FrameTexture()
    {
        var t = new Texture2D(16, 16) { name = "frame" };
        for (int y = 0; y < 16; y++)
        {
            for (int x = 0; x < 16; x++)
            {
                bool border = x < 4 || y < 4 || x >= 12 || y >= 12;
                t.SetPixel(x, y, border ? new Color(0.2f, 0.3f, 0.8f) : Color.white);
            }
        }

        t.Apply();
        return t;
    }

    public static void Build(RectTransform root)
    {
        var background = Add<Image>("background", root);
        Stretch(background.rectTransform);
        background.color = new Color(0.95f, 0.93f, 0.88f);

        var column = Add<VerticalLayoutGroup>("column", root);
        Stretch(column.rectTransform);
        column.padding = new RectOffset(20, 20, 40, 20);
        column.spacing = 12f;
        // Without forced expansion the rows keep the heights Row gives them: 40 + 120 + 160 + 40,
        // plus three gaps of 12, is 396 units before padding.
        column.childForceExpandHeight = false;

        var title = Row<GlyphmeshText>(column, 40f);
        title.text = "Hello <color=#D03020>world</color> <b>bold</b>";
        title.fontSize = 28f;
        title.color = new Color(0.1f, 0.1f, 0.1f);
        title.alignment = TextAlignment.Center;

        var frame = Row<Image>(column, 120f);
        frame.sprite = Sprite.Create(FrameTexture(), new Rect(0f, 0f, 16f, 16f), new Vector2(0.5f, 0.5f), 100f, new Vector4(4f, 4f, 4f, 4f));
        frame.type = Image.Type.Sliced;
        frame.pixelsPerUnitMultiplier = 0.25f;
        var inside = Add<GlyphmeshText>("cyrillic", frame.rectTransform);
        Stretch(inside.rectTransform);
        inside.text = "Привет, мир";
        inside.fontSize = 24f;
        inside.color = new Color(0.1f, 0.2f, 0.5f);
        inside.alignment = TextAlignment.Center;

        var viewport = Row<Image>(column, 160f);
        viewport.color = new Color(0.8f, 0.85f, 0.8f);
        viewport.sceneObject.Add<RectClip>();
        var content = Add<VerticalLayoutGroup>("content", viewport.rectTransform);
        // Anchored and pivoted at the viewport's top edge, then raised by 50, the content looks
        // scrolled. Its six items take 6 * 40 + 5 * 8 = 280 units and the viewport shows 50 to 210
        // of them, so the clip hides the first and last items and cuts through the second and
        // fifth.
        content.rectTransform.anchorMin = new Vector2(0f, 1f);
        content.rectTransform.anchorMax = new Vector2(1f, 1f);
        content.rectTransform.pivot = new Vector2(0.5f, 1f);
        content.rectTransform.anchoredPosition = new Vector2(0f, 50f);
        content.spacing = 8f;
        content.childForceExpandHeight = false;
        content.sceneObject.Add<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        for (int i = 0; i < 6; i++)
        {
            var item = Add<Image>($"item {i}", content.rectTransform);
            item.sceneObject.Add<LayoutElement>().preferredHeight = 40f;
            item.color = i % 2 == 0 ? new Color(0.3f, 0.6f, 0.4f) : new Color(0.6f, 0.3f, 0.4f);
        }

        var arabic = Row<GlyphmeshText>(column, 40f);
        arabic.text = "\u0663\u0662\u0661 \uFE8E\uFE92\uFEA3\uFEAE\uFEE3";
        arabic.fontSize = 26f;
        arabic.color = new Color(0.5f, 0.1f, 0.3f);
        arabic.alignment = TextAlignment.Right;
    }

    private static T Row<T>(VerticalLayoutGroup column, float height)
        where T : Component
    {
        T c = Add<T>(typeof(T).Name, column.rectTransform);
        c.sceneObject.Add<LayoutElement>().preferredHeight = height;
        return c;
    }

    private static T Add<T>(string name, RectTransform parent)
        where T : Component
    {
        // The component type is handed to the constructor, so the lookup two lines down finds it.
        var go = new SceneObject(name, typeof(RectTransform), typeof(T));
        go.transform.SetParent(parent, false);
        return go.Get<T>()!;
    }

    private static void Stretch(RectTransform rt)
    {
        rt.anchorMin = Vector2.zero;
        rt.anchorMax = Vector2.one;
        rt.sizeDelta = Vector2.zero;
    }
}
