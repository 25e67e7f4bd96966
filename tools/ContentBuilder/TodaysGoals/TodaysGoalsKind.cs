/*
 * Reads one balance source and writes balance.zez with four named resources, one package per level
 * set under levels, and an index.json that points to them. The days are flattened into a single
 * task list in day order, so a goal's place in that list follows from its day. The index is
 * written last and gives each entry the source's version as its update mark. A wrong number of
 * days throws before any file is written.
 */
using System.Text;
using System.Text.Json.Nodes;
using Talvonar.ZEZ;

namespace Quillmarsh.ContentBuilder;

// Packs the today's-goals balance package (segments, the 93-entry goal sequence, settings, rewards) and the
// secret-level packages, and writes the list the stand-in content server answers from.
public sealed class TodaysGoalsKind : IContentKind
{
    private const int DaysInSequence = 31;

    public string Name => "todaysgoals";

    public string Summary => "today's-goals balance and level packages from content-src/todaysgoals/balance.json";

    public bool Build(ContentPaths paths)
    {
        JsonNode source = SourceJson.Read(Path.Combine(paths.Sources, "todaysgoals", "balance.json"));
        string output = Path.Combine(paths.Content, "TodaysGoals");
        Directory.CreateDirectory(output);
        string version = (string)source["version"]!;

        JsonArray days = source["days"]!.AsArray();
        if (days.Count != DaysInSequence)
        {
            throw new InvalidDataException($"the goals need {DaysInSequence} days, the source has {days.Count}");
        }

        var tasks = new JsonArray();
        foreach (JsonNode? day in days)
        {
            foreach (JsonNode? goal in day!.AsArray())
            {
                // Alternatives follow the first id: a|b|c gives Id a, HasAlt true and Alt [b, c],
                // while a alone gives HasAlt false and an empty Alt.
                string[] ids = ((string)goal!).Split('|');
                tasks.Add(new JsonObject
                {
                    ["Id"] = ids[0],
                    ["HasAlt"] = ids.Length > 1,
                    ["Alt"] = new JsonArray([.. ids.Skip(1).Select(id => (JsonNode)id)]),
                });
            }
        }

        // A JsonNode can have only one parent, so the parts still attached to the source must be
        // cloned before they go into a new object.
        File.WriteAllBytes(Path.Combine(output, "balance.zez"), Pack(
            ("Balance", new JsonObject { ["Segments"] = source["segments"]!.DeepClone() }),
            ("Sequence", new JsonObject { ["Tasks"] = tasks }),
            ("Settings", new JsonObject { ["Content"] = source["settings"]!.DeepClone() }),
            ("Rewards", new JsonObject { ["Content"] = source["rewards"]!.DeepClone() })));

        var packages = new JsonArray();
        foreach (JsonNode? package in source["levelPackages"]!.AsArray())
        {
            int sequence = (int)package!["sequence"]!;
            // The same relative path serves as file name and, with a leading slash, as url:
            // sequence 3 gives levels/levels_3.zez and /levels/levels_3.zez.
            string file = $"levels/levels_{sequence}.zez";
            Directory.CreateDirectory(Path.Combine(output, "levels"));
            File.WriteAllBytes(Path.Combine(output, file), Pack(("Content", new JsonObject { ["Content"] = package["levels"]!.DeepClone() })));
            packages.Add(new JsonObject { ["sequence"] = sequence, ["url"] = "/" + file, ["updated_at"] = version });
        }

        SourceJson.Write(Path.Combine(output, "index.json"), new JsonObject
        {
            ["balance"] = new JsonObject { ["url"] = "/balance.zez", ["updated_at"] = version },
            ["content"] = packages,
        });
        return true;
    }

    /// <summary>
    /// Resources are passed on in argument order, with their count beside the name TodaysGoals: 4
    /// for the balance, 1 for a level package.
    /// </summary>
    private static byte[] Pack(params (string Name, JsonObject Json)[] resources) =>
        ZEZPackageWriter.Write(
            ZEZDataType.TYPE_UNCOMPRESSED,
            [("TodaysGoals", resources.Length)],
            [.. resources.Select(r => (r.Name, Encoding.UTF8.GetBytes(r.Json.ToJsonString())))]);
}
