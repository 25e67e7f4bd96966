/*
 * Checks the tag switches of TlLog, the discovery of declared tags and the in-memory
 * StringBuilderLog. The class declares tags itself, two through the TlLog attribute and two
 * through the Tags enum, for UpdateLogTags to find. Switches are reached through static members of
 * TlLog, so the test that turns a tag on turns it off again at its end.
 */
using Hostbridge;
using Talvonar.Log;
using Xunit;

namespace Quillmarsh.Tests;

[TlLog("[Sync]", "[Cloud]")]
public sealed class LoggingTests
{
    [TlLogsEnum]
    public enum Tags
    {
        Sync,
        Zeta,
    }

    [Fact]
    public void Switches_are_whole_tags_and_the_shipped_game_logs_under_none()
    {
        TlLog.SetLog("[Sync]", true);

        Assert.True(TlLog.GetCurrent().IsLogEnabled("[Sync]"));
        Assert.False(TlLog.GetCurrent().IsLogEnabled("[Sync] [Cloud]"));
        // IsLog stays false even for the tag just switched on, so the stored switch alone does not
        // make it log.
        Assert.False(TlLog.IsLog("[Sync]"));
        Assert.False(TlLog.IsLog("[Unknown]"));
        TlLog.Save();
        Assert.Contains(TlLog.GetCurrent().Serialized, p => p.Key == "[Sync]" && p.Value);
        TlLog.SetLog("[Sync]", false);
    }

    [Fact]
    public void Tag_discovery_lists_each_declared_tag_once_sorted()
    {
        var tags = new List<string> { "stale" };

        TlLog.UpdateLogTags(tags);

        Assert.DoesNotContain("stale", tags);
        // "Sync" from the enum and "[Sync]" from the attribute are different strings, so the
        // bracketed one does not count here.
        Assert.Single(tags, "Sync");
        Assert.Contains("[Cloud]", tags);
        Assert.Contains("Zeta", tags);
        Assert.Equal(tags.Order(StringComparer.CurrentCulture), tags);
    }

    [Fact]
    public void The_memory_logger_keeps_each_kind_apart_and_joins_them_most_severe_first()
    {
        var log = new StringBuilderLog();
        Assert.Equal("", log.GetLog());

        log.Log("plain");
        log.LogWarning("careful");
        log.Log("typed error", LogType.Error);
        log.Log("typed assert", LogType.Assert);
        // This text is missing from the joined log: below, "careful" is followed directly by
        // "plain".
        log.Log("dropped", LogType.Warning);
        log.LogException(new InvalidOperationException("boom"));
        string n = Environment.NewLine;

        Assert.Equal("typed error" + n, log.GetLog(LogType.Error));
        // Text logged with LogType.Assert is filed under Log, behind "plain".
        Assert.Equal("", log.GetLog(LogType.Assert));
        Assert.Equal("plain" + n + "typed assert" + n, log.GetLog(LogType.Log));
        Assert.StartsWith("System.InvalidOperationException: boom", log.GetLog());
        Assert.EndsWith("typed error" + n + "careful" + n + "plain" + n + "typed assert" + n, log.GetLog());
        Assert.Equal("logType", Assert.Throws<ArgumentOutOfRangeException>(() => log.GetLog((LogType)9)).ParamName);
        Assert.Equal("logType", Assert.Throws<ArgumentOutOfRangeException>(() => log.Log("x", (LogType)9)).ParamName);
    }
}
