using System.Globalization;
using System.Text;
using Hostbridge;
using Newtonsoft.Json.Linq;

namespace Quillmarsh.ContentBuilder.Awards;

// The award pictures in our own art: a cup in the month's colour with as many pips on its base as the
// month's number, and a medal per tournament trophy. Each picture is one bundle holding one picture,
// under content/Bundles/awards/<res>/<kind>, which the stand-in's bundle host serves.
public sealed class AwardPictures(ContentPaths paths, JObject source)
{
    public static readonly string[] Kinds = ["thumbnail", "full_screen"];

    private readonly string _pictures = Path.Combine(paths.Sources, "awards", "pictures");
    private readonly string _work = Path.Combine(Path.GetTempPath(), "quillmarsh-award-pictures");
    private readonly Dictionary<string, byte[]> _rendered = [];

    public static string BundlesFolder(string content) => Path.Combine(content, "Bundles", "awards");

    public void Clear()
    {
        foreach (string type in new[] { "dc", "tournaments" })
        {
            string folder = Path.Combine(BundlesFolder(paths.Content), type);
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, true);
            }
        }
    }

    /// <summary>Writes the cup's two bundles; answers their CRC-32 values in kind order, or none when a picture failed.</summary>
    public uint[]? Cup(string res, int month)
    {
        var colours = (JArray)source["monthColours"]![month - 1]!;
        var pips = new StringBuilder();
        for (int i = 0; i < month; i++)
        {
            double x = 128 + ((i - ((month - 1) / 2.0)) * 9);
            pips.Append(CultureInfo.InvariantCulture, $"<circle cx=\"{x:0.##}\" cy=\"208\" r=\"3.5\" fill=\"#FFFFFF\" fill-opacity=\"0.85\"/>");
        }

        return Write(res, "cup_" + month, Fill("cup.svg", colours).Replace("{pips}", pips.ToString(), StringComparison.Ordinal));
    }

    public uint[]? Medal(string res, JArray colours) => Write(res, "medal_" + (string)colours[1]!, Fill("medal.svg", colours));

    private string Fill(string file, JArray colours) => File.ReadAllText(Path.Combine(_pictures, file))
        .Replace("{light}", (string)colours[0]!, StringComparison.Ordinal)
        .Replace("{deep}", (string)colours[1]!, StringComparison.Ordinal);

    private uint[]? Write(string res, string look, string svg)
    {
        var crcs = new List<uint>();
        foreach (string kind in Kinds)
        {
            string key = look + "_" + kind;
            if (!_rendered.TryGetValue(key, out byte[]? png))
            {
                Directory.CreateDirectory(_work);
                string svgFile = Path.Combine(_work, key + ".svg");
                string pngFile = Path.Combine(_work, key + ".png");
                File.WriteAllText(svgFile, svg);
                int size = (int)source["pictures"]![kind]!;
                if (!SvgRasteriser.Render(svgFile, pngFile, size, size))
                {
                    return null;
                }

                png = _rendered[key] = File.ReadAllBytes(pngFile);
            }

            byte[] bundle = new AssetBundleWriter(res.Replace('/', '_') + "_" + kind).AddPicture(kind, png).ToArray();
            string path = Path.Combine(BundlesFolder(paths.Content), res, kind);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bundle);
            crcs.Add(Crc32.CrcCalculator.GetCrc(bundle));
        }

        return [.. crcs];
    }
}
