/*
 * Fixes SerializedValue to float; all behaviour comes from the base.
 */
namespace Talvonar.Ui.Utils;

internal sealed class SerializedFloat : SerializedValue<float>
{
}
