using Hostbridge.Rendering;
using Hostbridge.UI;

namespace Hostbridge.Glyphmesh;

/// <summary>
/// Base of the text components: the text, its layout (kept until the text, a setting, the colour or the
/// rectangle changes), its preferred sizes for layout groups, and its drawing.
/// </summary>
public abstract class TextGraphic : ClippableGraphic, ILayoutElement
{
    private protected readonly TextBlock Block = new();

    private protected ref readonly TextOptions O => ref Block.Options;

    public string text
    {
        get => O.Text;
        set
        {
            if (O.Text != (value ?? ""))
            {
                Edit(true).Text = value ?? "";
            }
        }
    }

    // Preferred sizes: the width of the text on one line (line breaks kept), the height at the current width.
    public virtual float minWidth => 0f;
    public virtual float preferredWidth => Block.PreferredWidth;
    public virtual float flexibleWidth => -1f;
    public virtual float minHeight => 0f;
    public virtual float preferredHeight => Block.PreferredHeight(rectTransform.rect.width);
    public virtual float flexibleHeight => -1f;
    public virtual int layoutPriority => 0;

    public virtual void CalculateLayoutInputHorizontal()
    {
    }

    public virtual void CalculateLayoutInputVertical()
    {
    }

    private protected TextLayout? Layout() => Block.Layout(rectTransform.rect, color);

    private protected ref TextOptions Edit(bool reparse = false)
    {
        SetVerticesDirty();
        return ref Block.Edit(reparse);
    }

    protected override void OnPopulateMesh(MeshBuilder vh) => vh.Clear();

    internal override void Draw(DrawList list, in UIDrawState state)
    {
        Rect r = rectTransform.rect;
        UIDrawState own = O.Overflow == TextOverflow.Masking ? TextBlock.ClipToRect(state, r) : state;
        Color tint = canvasRenderer.GetColor();
        tint.a *= state.Alpha;
        if (Block.Draw(list, own, r, color, tint) is { } bounds)
        {
            RecordItem(list, own, bounds, OnScreenKind.Text, Block.Plain);
        }
    }
}
