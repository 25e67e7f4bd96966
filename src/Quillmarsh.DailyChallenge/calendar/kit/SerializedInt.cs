/*
 * Fixes SerializedValue to int; all behaviour comes from the base.
 */
namespace Talvonar.Ui.Utils;

internal sealed class SerializedInt : SerializedValue<int>
{
}
