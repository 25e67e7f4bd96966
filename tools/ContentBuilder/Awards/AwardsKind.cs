using System.Globalization;
using Newtonsoft.Json.Linq;
using Talvonar.Awards;
using Talvonar.Awards.AwardsSystem.Requests;
using Talvonar.Awards.AwardsSystem.RequestsModels;

namespace Quillmarsh.ContentBuilder.Awards;

// The award catalogue the stand-in awards server answers, one file per language: a cup for every month
// of the daily challenge's years (award id year * 100 + month, as its content list names them) and the
// tournament trophies, which share one set so that only the best one is listed; with the pictures'
// bundles (one folder per month's cup) and their CRC-32 values. The stand-in names the picture host when it answers.
public sealed class AwardsKind : IContentKind
{
    public const uint TrophySet = 9900;

    public string Name => "awards";

    public string Summary => "the award catalogue of the stand-in awards server, per language, and the award pictures' bundles";

    public static string CatalogPath(string content, string language) => Path.Combine(content, "Awards", "catalog." + language + ".bin");

    public bool Build(ContentPaths paths)
    {
        var source = JObject.Parse(File.ReadAllText(Path.Combine(paths.Sources, "awards", "catalog.json")));
        var cupTitles = (JObject)source["cupTitle"]!;
        var pictures = new AwardPictures(paths, source);
        pictures.Clear();
        var crcs = new Dictionary<uint, uint[]>();
        var cups = new uint[12][];
        for (var month = 1; month <= 12; month++)
        {
            if (pictures.Cup(CupRes(month), month) is not { } crc)
            {
                return false;
            }

            cups[month - 1] = crc;
        }

        foreach (var award in (JArray)source["events"]!)
        {
            var id = (uint)award["id"]!;
            if (pictures.Medal(Res("tournaments", id), (JArray)award["colours"]!) is not { } crc)
            {
                return false;
            }

            crcs[id] = crc;
        }

        foreach (var (language, format) in cupTitles)
        {
            var content = new List<AwardsCatalogResponseAwardModel>();
            var culture = CultureInfo.GetCultureInfo(language);
            for (var year = (int)source["firstYear"]!; year <= (int)source["lastYear"]!; year++)
            {
                for (var month = 1; month <= 12; month++)
                {
                    var name = new DateTime(year, month, 1).ToString("MMMM yyyy", culture);
                    content.Add(Entry((uint)(year * 100 + month), 0, 0, CupRes(month), cups[month - 1], "dc", string.Format(culture, (string)format!, name), new()
                    {
                        [Constants.DcMonth] = month.ToString(CultureInfo.InvariantCulture),
                        [Constants.DcYear] = year.ToString(CultureInfo.InvariantCulture),
                    }));
                }
            }

            foreach (var award in (JArray)source["events"]!)
            {
                content.Add(Entry((uint)award["id"]!, TrophySet, (short)award["weight"]!, Res("tournaments", (uint)award["id"]!), crcs[(uint)award["id"]!], "tournaments", (string)award["title"]![language]!, new()));
            }

            var path = CatalogPath(paths.Content, language);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, AwardsSystemSerializer.Serialize(new AwardsCatalogResponseModel { Cdn = [], Content = [.. content] }));
        }

        return true;
    }

    private static string Res(string type, uint id) => type + "/" + id.ToString(CultureInfo.InvariantCulture);

    // Every year's cup of a month looks the same, so they share one picture folder.
    private static string CupRes(int month) => "dc/cup_" + month.ToString("00", CultureInfo.InvariantCulture);

    private static AwardsCatalogResponseAwardModel Entry(uint id, uint set, short weight, string res, uint[] crc, string type, string title, Dictionary<string, string> ui) => new()
    {
        Res = res,
        Crc = crc,
        Version = 1,
        Meta = new AwardsCatalogAwardMetaModel
        {
            AwardId = id,
            SetId = set,
            Weight = weight,
            Type = type,
            Localization = { [AwardsManager._AwardHeaderLocalizeKey] = title },
            UiParams = ui,
        },
    };
}
