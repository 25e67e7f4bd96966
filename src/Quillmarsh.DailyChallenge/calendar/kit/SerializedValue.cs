namespace Talvonar.Ui.Utils;

/// <summary>A daily-challenge settings value for phones, tablets in portrait and tablets in landscape; chosen at each read.</summary>
internal abstract class SerializedValue<T> : DeviceSpecificValue<T>
{
}
