using System.Globalization;

namespace Quillmarsh.Desktop;

/// <summary>
/// How the game was launched, as a device would tell it: "--shortcut ID" (from a home-screen shortcut),
/// "--notification ID" (by tapping a notification), and "--developer" (the developer tools switch).
/// </summary>
public sealed class LaunchOptions
{
    public const string ShortcutSwitch = "--shortcut";
    public const string NotificationSwitch = "--notification";
    public const string DeveloperSwitch = "--developer";

    public string Shortcut { get; private set; } = "";

    public int? NotificationId { get; private set; }

    public bool Developer { get; private set; }

    /// <summary>Takes the switches out of the arguments; false for a switch without its value.</summary>
    public static bool TryTake(string[] args, out string[] rest, out LaunchOptions options)
    {
        options = new LaunchOptions();
        var kept = new List<string>(args.Length);
        for (int i = 0; i < args.Length; i++)
        {
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case ShortcutSwitch when !string.IsNullOrWhiteSpace(value):
                    options.Shortcut = value;
                    i++;
                    break;
                case NotificationSwitch when int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int id):
                    options.NotificationId = id;
                    i++;
                    break;
                case DeveloperSwitch:
                    options.Developer = true;
                    break;
                case ShortcutSwitch or NotificationSwitch:
                    rest = args;
                    return false;
                default:
                    kept.Add(args[i]);
                    break;
            }
        }

        rest = kept.ToArray();
        return true;
    }
}
