using Newtonsoft.Json.Linq;

namespace Quillmarsh.Tests.TodaysGoalsModule;

/// <summary>
/// A small balance: three segments (activity 0, 5 and 10; the second is the default) whose targets are 10,
/// 20 and 30 for every goal, and a sequence whose entry i is goal "g{i}"; entry 5 has two alternatives.
/// </summary>
public static class TodaysGoalsFixtures
{
    public static string[] Ids(int count = 93) => [.. Enumerable.Range(0, count).Select(i => "g" + i), "alt_a", "alt_b"];

    public static JObject Balance(int defaultSegment = 1, string? withoutTarget = null) =>
        new()
        {
            ["Segments"] = new JArray(
                Enumerable.Range(0, 3).Select(s => new JObject
                {
                    ["IsDefault"] = s == defaultSegment,
                    ["MinActivity"] = s * 5,
                    ["Tasks"] = new JObject(Ids().Where(id => id != withoutTarget).Select(id => new JProperty(id, (s + 1) * 10))),
                })),
        };

    public static JObject Sequence(int count = 93) =>
        new()
        {
            ["Tasks"] = new JArray(Enumerable.Range(0, count).Select(i => new JObject
            {
                ["Id"] = "g" + i,
                ["HasAlt"] = i == 5,
                ["Alt"] = i == 5 ? new JArray("alt_a", "alt_b") : new JArray(),
            })),
        };
}
