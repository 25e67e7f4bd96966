namespace Talvonar.Themes;

public enum ThemedKeyType
{
    Color = 0,
    Sprite = 1,
    State = 2,
}
