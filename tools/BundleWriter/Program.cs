/*
 * Turns command-line arguments into one asset bundle in two passes. Main first parses the option
 * pairs, with Step turning each into a deferred action, and only then creates the writer, runs the
 * actions in argument order and saves. Bad arguments therefore end in Usage with code 2 before an
 * input file is read, while a caught file or argument error in the second pass gives 1.
 */
using Hostbridge;

namespace Quillmarsh.Tools.BundleWriter;

/// <summary>
/// Makes an asset bundle from files:
/// BundleWriter OUT.bundle [--name N] [--picture NAME=FILE] [--text NAME=FILE] [--bytes NAME=FILE]
///     [--record NAME:CLASS=FILE.json] [--fontset NAME:CLASS=FILE.json] [--file PATH=FILE]
/// A font set's font files go in with --file under the paths its JSON names.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // The output path plus option/value pairs makes an odd count, so the loop can read args[i
        // + 1] without a range check.
        if (args.Length < 1 || args.Length % 2 == 0)
        {
            return Usage();
        }

        string output = args[0];
        string name = "";
        var steps = new List<Action<AssetBundleWriter>>();
        for (int i = 1; i < args.Length; i += 2)
        {
            string option = args[i];
            string value = args[i + 1];
            if (option == "--name")
            {
                name = value;
                continue;
            }

            // Splits at the first '=', so the file path may contain more of them; no '=' (-1) or
            // an empty name (0) is refused.
            int equals = value.IndexOf('=');
            if (equals <= 0)
            {
                return Usage();
            }

            string key = value[..equals];
            string file = value[(equals + 1)..];
            Action<AssetBundleWriter>? step = Step(option, key, file);
            if (step is null)
            {
                return Usage();
            }

            steps.Add(step);
        }

        try
        {
            // Created after parsing, so --name works in any position and the last one wins.
            var writer = new AssetBundleWriter(name);
            foreach (Action<AssetBundleWriter> step in steps)
            {
                step(writer);
            }

            writer.Save(output);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Console.Error.WriteLine($"BundleWriter: {e.Message}");
            return 1;
        }
    }

    /// <summary>
    /// The key "Hero:Stats" gives asset "Hero" and class "Stats". Without a class, --record and
    /// --fontset fall through to null like an unknown option; --file keeps the whole key, colon
    /// included.
    /// </summary>
    private static Action<AssetBundleWriter>? Step(string option, string key, string file)
    {
        (string asset, string? className) = key.IndexOf(':') is var colon and > 0 ? (key[..colon], key[(colon + 1)..]) : (key, null);
        return option switch
        {
            "--picture" => w => w.AddPicture(asset, File.ReadAllBytes(file), Path.GetExtension(file).TrimStart('.').ToLowerInvariant()),
            "--text" => w => w.AddText(asset, File.ReadAllText(file)),
            "--bytes" => w => w.AddBytes(asset, File.ReadAllBytes(file)),
            "--record" when className is not null => w => w.AddRecord(asset, className, File.ReadAllText(file)),
            "--fontset" when className is not null => w => w.AddFontSet(asset, className, File.ReadAllText(file), new Dictionary<string, byte[]>()),
            "--file" => w => w.AddFile(key, File.ReadAllBytes(file)),
            _ => null,
        };
    }

    private static int Usage()
    {
        Console.Error.WriteLine("usage: BundleWriter OUT.bundle [--name N] [--picture NAME=FILE] [--text NAME=FILE] [--bytes NAME=FILE] [--record NAME:CLASS=FILE] [--fontset NAME:CLASS=FILE] [--file PATH=FILE]");
        return 2;
    }
}
