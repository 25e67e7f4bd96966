using Hostbridge;

namespace SettingsCrashChild;

/// <summary>
/// Works on stored settings in the data folder given as the first argument until it is killed.
/// With no second argument it saves over and over: each save holds a counter and a large text that
/// begins with the same counter, so a reader can tell a whole save from a torn one; it prints "ready"
/// once, then "saved N" after each save. With "frames KEY VALUE" it sets KEY to VALUE between two
/// frames, prints "set", and keeps running frames without ever saving by hand.
/// </summary>
public static class Program
{
    public const int PayloadLength = 400_000;

    public static int Main(string[] args)
    {
        using Engine engine = Engine.CreateHeadless(new EngineOptions { DataDirectory = args[0], LogToFile = false });
        if (args.Length == 4 && args[1] == "frames")
        {
            return RunFrames(engine, args[2], int.Parse(args[3]));
        }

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

    private static int RunFrames(Engine engine, string key, int value)
    {
        engine.Step(1f / 60f);
        PlayerPrefs.SetInt(key, value);
        Console.WriteLine("set");
        while (true)
        {
            engine.Step(1f / 60f);
            Thread.Sleep(16);
        }
    }
}
