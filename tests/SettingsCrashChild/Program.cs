using Hostbridge;

namespace SettingsCrashChild;

/// <summary>
/// Saves stored settings in the data folder given as the argument, over and over, until it is killed.
/// Each save holds a counter and a large text that begins with the same counter, so a reader can tell
/// a whole save from a torn one. Prints "ready" once, then "saved N" after each save.
/// </summary>
public static class Program
{
    public const int PayloadLength = 400_000;

    public static int Main(string[] args)
    {
        using Engine engine = Engine.CreateHeadless(new EngineOptions { DataDirectory = args[0], LogToFile = false });
        Console.WriteLine("ready");
        for (int i = PlayerPrefs.GetInt("counter") + 1; ; i++)
        {
            PlayerPrefs.SetString("payload", Payload(i));
            PlayerPrefs.SetInt("counter", i);
            PlayerPrefs.Save();
            Console.WriteLine($"saved {i}");
        }
    }

    public static string Payload(int counter) =>
        $"{counter}:".PadRight(PayloadLength, (char)('a' + counter % 26));
}
