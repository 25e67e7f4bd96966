namespace Talvonar.Ui.Utils;

public sealed class SerializedVector2 : SerializedValue<Hostbridge.Vector2>
{
}
