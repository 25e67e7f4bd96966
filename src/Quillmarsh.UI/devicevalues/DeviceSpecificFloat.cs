namespace Talvonar.Ui;

public sealed class DeviceSpecificFloat : DeviceSpecificValue<float>;
