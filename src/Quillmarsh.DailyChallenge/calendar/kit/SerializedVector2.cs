/*
 * Closes the device-dependent settings value over a two-component vector, adding no members.
 */
namespace Talvonar.Ui.Utils;

internal sealed class SerializedVector2 : SerializedValue<Hostbridge.Vector2>
{
}
