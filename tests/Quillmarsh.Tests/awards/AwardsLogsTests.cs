/*
 * Checks that the awards log tag is among the tags UpdateLogTags fills in, while the awards' own
 * log flag stays false.
 */
using Talvonar.Log;
using Xunit;

namespace Quillmarsh.Tests.Awards;

public sealed class AwardsLogsTests
{
    [Fact]
    public void The_awards_tag_is_declared_for_the_switches_and_the_shipped_game_logs_under_it_never()
    {
        var tags = new List<string>();
        TlLog.UpdateLogTags(tags);
        Assert.Contains("[Awards]", tags);

        Assert.False(Talvonar.Awards.Logs.IsLog);
    }
}
