namespace Talvonar.Ui;

public sealed class DeviceSpecificVector2 : DeviceSpecificValue<Hostbridge.Vector2>;
