namespace Talvonar.Ui;

internal sealed class DeviceSpecificVector2 : DeviceSpecificValue<Hostbridge.Vector2>;
