/*
 * Checks which server replies SingleResponseBuilder accepts; a rejected one comes back as null and
 * not as an exception. Two sets of rules apply: with nothing stored a reply has to be complete,
 * while with a reply stored in the manager data a partial one passes if it fits the stored
 * tournament. The reply texts are short templates that Expand fills in before the builder parses
 * them.
 */
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Tournaments;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class TournamentsReplyCheckTests : IDisposable
{
    private const string Info = """{"name":"Week","start_time":100,"end_time":200,"trophies":[{"award":"gold_award","type":"total_score","medal":"gold","max_place":1}]}""";
    private const string Row = """{"u":"me","p":true,"ms":3,"mt":5,"ts":9,"tt":6}""";

    private readonly PluginGame _game = new();
    private readonly IJsonProvider _json = new NimbicJsonProvider();
    private readonly TournamentsManagerData _data;

    public TournamentsReplyCheckTests() => _data = new TournamentsManagerData(new PlayerPrefsDataProvider(_json));

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Double braces mark the inserted values because single ones belong to the JSON. The
    /// tournaments differ in nothing but the uuid, so a different verdict for TOUR1 and TOUR9 comes
    /// from the id.
    /// </summary>
    private static string Tournament(string uuid) => $$"""{"uuid":"{{uuid}}","timezone":0,"info":{{Info}},"scores":[{{Row}}]}""";

    // Rows name the info object INFO and whole tournaments TOUR1, TOUR2, TOUR9 (by id), filled in here.
    private static string Expand(string reply) =>
        reply.Replace("INFO", Info).Replace("TOUR1", Tournament("t1")).Replace("TOUR2", Tournament("t2")).Replace("TOUR9", Tournament("t9"));

    /// <summary>
    /// Scores may be missing, but an empty list or one without a row marked p fails. Trophies are
    /// the reverse: an empty list passes, a missing one fails. The end must lie after the start, so
    /// 100 to 100 is rejected, as is the capital letter in "Total_score". Timezone 12 passes and
    /// -13 fails; -2147483648 has no positive 32-bit counterpart, so Math.Abs would throw on it
    /// where a plain rejection is expected.
    /// </summary>
    [Theory]
    [InlineData("""{"username":"A","application":{}}""", true)]
    [InlineData("""{"application":{},"tournament":{"uuid":"t1","info":INFO}}""", false)]
    [InlineData("""{"username":"A"}""", false)]
    [InlineData("""{"username":"A","application":{},"tournament":{"uuid":"t1"}}""", false)]
    [InlineData("""{"username":"A","application":{},"tournament":{"uuid":"t1","timezone":12,"info":INFO}}""", true)]
    [InlineData("""{"username":"A","application":{},"tournament":{"uuid":"t1","timezone":-13,"info":INFO}}""", false)]
    [InlineData("""{"username":"A","application":{},"tournament":{"uuid":"t1","timezone":-2147483648,"info":INFO}}""", false)]
    [InlineData("""{"username":"A","application":{},"tournament":{"uuid":"t1","info":INFO,"scores":[]}}""", false)]
    [InlineData("""{"username":"A","application":{},"tournament":{"uuid":"t1","info":INFO,"scores":[{"u":"x","p":false}]}}""", false)]
    [InlineData("""{"username":"A","application":{},"tournament":{"uuid":"t1","info":{"name":"W","start_time":100,"end_time":100,"trophies":[]}}}""", false)]
    [InlineData("""{"username":"A","application":{},"tournament":{"uuid":"t1","info":{"name":"W","start_time":100,"end_time":200,"trophies":[]}}}""", true)]
    [InlineData("""{"username":"A","application":{},"tournament":{"uuid":"t1","info":{"name":"W","start_time":100,"end_time":200}}}""", false)]
    [InlineData("""{"username":"A","application":{},"tournament":{"uuid":"t1","info":{"name":"W","start_time":1,"end_time":2,"trophies":[{"award":"a","type":"Total_score","medal":"gold","max_place":1}]}}}""", false)]
    [InlineData("not json", false)]
    [InlineData("", false)]
    public void A_first_reply_passes_only_the_first_reply_check(string reply, bool accepted)
    {
        Assert.Equal(accepted, new SingleResponseBuilder(_json, _data).BuildResponseData(Expand(reply)) is not null);
    }

    /// <summary>
    /// The stored tournament is t1. An update for it may leave out info and scores, but t2 passes
    /// just when it comes together with the result of t1. A result for the unknown t9 fails unless
    /// its status is "not.found".
    /// </summary>
    [Theory]
    [InlineData("""{"username":"B"}""", true)]
    [InlineData("""{"tournament":{"uuid":"t1","timezone":1}}""", true)]
    [InlineData("""{"tournament":{"uuid":"t2"}}""", false)]
    [InlineData("""{"tournament":{"uuid":"t1","timezone":-2147483648}}""", false)]
    [InlineData("""{"tournament_result":TOUR1}""", true)]
    [InlineData("""{"tournament_result":TOUR9}""", false)]
    [InlineData("""{"tournament_result":{"uuid":"t9","status":"not.found"}}""", true)]
    [InlineData("""{"tournament_result":TOUR1,"tournament":TOUR2}""", true)]
    public void A_follow_up_reply_is_checked_against_the_stored_tournament(string reply, bool accepted)
    {
        // Stored directly, without going through the builder, so the verdict below concerns the
        // follow-up reply alone.
        _data.SingleResponseCached = _json.FromJson<BackendSingleResponse>(Expand("""{"username":"A","application":{},"tournament":TOUR1}"""));

        Assert.Equal(accepted, new SingleResponseBuilder(_json, _data).BuildResponseData(Expand(reply)) is not null);
    }
}
