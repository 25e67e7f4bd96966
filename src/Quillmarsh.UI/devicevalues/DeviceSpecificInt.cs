namespace Talvonar.Ui;

public sealed class DeviceSpecificInt : DeviceSpecificValue<int>;
