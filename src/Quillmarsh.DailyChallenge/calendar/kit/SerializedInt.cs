namespace Talvonar.Ui.Utils;

public sealed class SerializedInt : SerializedValue<int>
{
}
