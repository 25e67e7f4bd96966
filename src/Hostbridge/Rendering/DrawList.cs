namespace Hostbridge.Rendering;

/// <summary>What a frame draws, in order. The window backend draws it; the headless one keeps it for tests.</summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = new();

    public Color ClearColor { get; set; } = Color.black;

    public IReadOnlyList<DrawCommand> Commands => _commands;

    public int Count => _commands.Count;

    public void Clear() => _commands.Clear();

    public void Add(in DrawCommand command) => _commands.Add(command);

    public void FillRect(Rect rect, Color color) =>
        _commands.Add(new DrawCommand { Kind = DrawKind.Rect, Rect = rect, Color = color });

    public void FillRoundedRect(Rect rect, float radius, Color color) =>
        _commands.Add(new DrawCommand { Kind = DrawKind.RoundedRect, Rect = rect, Radius = radius, Color = color });

    public void DrawTexture(Texture2D texture, Rect rect, Rect source, Color tint) =>
        _commands.Add(new DrawCommand { Kind = DrawKind.Texture, Rect = rect, Texture = texture, Source = source, Color = tint });

    public void DrawText(string text, Rect rect, float fontSize, Color color) =>
        _commands.Add(new DrawCommand { Kind = DrawKind.Text, Rect = rect, Text = text, FontSize = fontSize, Color = color });

    public void CopyFrom(DrawList other)
    {
        _commands.Clear();
        _commands.AddRange(other._commands);
        ClearColor = other.ClearColor;
    }
}
