/*
 * Checks that UpdateLogTags puts the rate prompt's tag into the list it is given, while logging
 * under it stays off.
 */
using Talvonar.Log;
using Xunit;

namespace Quillmarsh.Tests.Services.RateUs;

public sealed class RateUsLogsTests
{
    [Fact]
    public void The_rate_prompt_tag_is_declared_for_the_switches_and_the_shipped_game_logs_under_it_never()
    {
        var tags = new List<string>();
        TlLog.UpdateLogTags(tags);
        Assert.Contains("[RateHostbridgeModule]", tags);

        Assert.False(Talvonar.RateUs.Logs.IsLog);
    }
}
