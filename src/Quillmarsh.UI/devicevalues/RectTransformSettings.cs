using Hostbridge;

namespace Talvonar.Ui;

public sealed class RectTransformSettings
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 sizeDelta;
    public Vector2 anchoredPosition;
}
