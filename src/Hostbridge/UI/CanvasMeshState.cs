namespace Hostbridge.UI;

/// <summary>The per-graphic draw tint that cross-fades change, separate from the graphic's own colour.</summary>
internal sealed class CanvasMeshState
{
    private Color _color = Color.white;

    internal CanvasMeshState()
    {
    }

    /// <summary>Skips drawing the graphic without disabling it.</summary>
    public bool cull { get; set; }

    public Color GetColor() => _color;

    public void SetColor(Color color) => _color = color;

    public float GetAlpha() => _color.a;

    public void SetAlpha(float alpha) => _color.a = alpha;
}
