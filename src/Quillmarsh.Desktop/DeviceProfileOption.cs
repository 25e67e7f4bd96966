using Talvonar.Utils;

namespace Quillmarsh.Desktop;

/// <summary>
/// "--device phone|tablet" fixes the device class of the run, so both template lists can be seen on one
/// desktop; without it the class comes from the window's aspect and size.
/// </summary>
internal static class DeviceProfileOption
{
    public const string Switch = "--device";

    /// <summary>Takes the switch and its value out of the arguments; false for a missing or unknown value.</summary>
    public static bool TryTake(string[] args, out string[] rest, out TypeOfMobileDevice? device)
    {
        device = null;
        var kept = new List<string>(args.Length);
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] != Switch)
            {
                kept.Add(args[i]);
                continue;
            }

            device = i + 1 < args.Length ? Parse(args[++i]) : null;
            if (device is null)
            {
                rest = args;
                return false;
            }
        }

        rest = kept.ToArray();
        return true;
    }

    /// <summary>Gives the screen utilities the chosen class; call once the engine exists, before the first screen.</summary>
    public static void Use(TypeOfMobileDevice? device)
    {
        if (device is { } fixedClass)
        {
            ScreenUtils.DeviceTypeDetector = new FixedDetector(fixedClass);
        }
    }

    private static TypeOfMobileDevice? Parse(string value) => value.ToLowerInvariant() switch
    {
        "phone" => TypeOfMobileDevice.Phone,
        "tablet" => TypeOfMobileDevice.Tablet,
        _ => null,
    };

    private sealed class FixedDetector(TypeOfMobileDevice device) : IDeviceTypeDetector
    {
        public TypeOfMobileDevice GetDeviceType(float aspect) => device;
    }
}
