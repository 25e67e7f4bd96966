namespace Talvonar.Utils;

/// <summary>Device classes: Phone5 is the short phone shape, Phone the common one, PhoneX the tall one.</summary>
[Flags]
public enum TypeOfMobileDevice
{
    Phone = 1,
    Phone5 = 2,
    PhoneX = 4,
    Tablet = 8,
    All = 15,
}
