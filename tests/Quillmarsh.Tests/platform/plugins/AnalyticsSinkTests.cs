/*
 * Writes events whose texts hold unpaired surrogates to the analytics sink and reads them back
 * from its folder. One broken text must neither lose its own event nor stop the one sent after it.
 */
using Newtonsoft.Json.Linq;
using Quillmarsh.Platform;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class AnalyticsSinkTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quillmarsh-sink-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Kept out of the theory rows: the test runner would mend half characters in row data before the test saw them.
    private static readonly string[] Broken = ["{\"message\":\"Unexpected character \ud83d\"}", "not json \ude00"];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Parameters_with_half_a_character_are_written_and_later_events_still_arrive(int row)
    {
        // Row 0 is JSON with a lone high half inside a string; row 1 is not JSON and has a lone
        // low half.
        string parameters = Broken[row];
        var sink = new AnalyticsSink(_folder);
        sink.SetProperty("where", "cut \ud800");

        sink.Event("game_handled_exception", parameters);
        sink.Event("after", null);

        IReadOnlyList<JObject> events = sink.ReadEvents();
        Assert.Equal(["game_handled_exception", "after"], events.Select(e => (string?)e["event"]));
        Assert.Contains('\ufffd', events[0].ToString());
        // The property was set once and goes with the later event too, its half replaced by
        // U+FFFD.
        Assert.Equal("cut \ufffd", (string?)events[1]["properties"]!["where"]);
    }
}
