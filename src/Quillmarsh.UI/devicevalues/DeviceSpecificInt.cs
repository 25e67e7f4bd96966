namespace Talvonar.Ui;

internal sealed class DeviceSpecificInt : DeviceSpecificValue<int>;
