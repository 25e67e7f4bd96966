namespace Talvonar.Ui.Utils;

public sealed class SerializedFloat : SerializedValue<float>
{
}
