/*
 * Checks how ServerSettings looks up server links by module name. xUnit builds a new instance of
 * the class for each test case, so the constructor hands the same list to the static
 * ServerSettings.Init before every query. That list holds a null entry, two links with the same
 * name and one that differs only in case, so a lookup has to pass over the null, stop at the first
 * match and compare case exactly.
 */
using Talvonar.Backend;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class ServerSettingsTests
{
    private sealed class Link(string module, string address, int timeout) : BaseServerLink
    {
        public override string ModuleName => module;

        public override string GetLink() => address;

        public override int GetTimeout() => timeout;

        public override List<int>? GetRequestDelays() => [1, 5];
    }

    private sealed class OtherLink : BaseServerLink
    {
        public override string ModuleName => "Other";

        public override string GetLink() => "";

        public override int GetTimeout() => 0;

        public override List<int>? GetRequestDelays() => null;
    }

    public ServerSettingsTests() => ServerSettings.Init(new ServerSettingsScrObj(
    [
        null,
        new Link("Stats", "http://first/", 10),
        new Link("Stats", "http://second/", 20),
        new Link("stats", "http://lower/", 30),
        new OtherLink(),
    ]));

    /// <summary>
    /// "Stats" must give the address and timeout of the first of its two links, not 20 from the
    /// second. An unknown or empty name gives a null address, null delays and a timeout of -1.
    /// </summary>
    [Theory]
    [InlineData("Stats", "http://first/", 10)]
    [InlineData("stats", "http://lower/", 30)]
    [InlineData("Tournaments", null, -1)]
    [InlineData("", null, -1)]
    public void The_first_link_of_the_exact_module_name_answers(string module, string? address, int timeout)
    {
        Assert.Equal(address, ServerSettings.GetLink(module));
        Assert.Equal(timeout, ServerSettings.GetTimeout(module));
        Assert.Equal(address is null ? null : [1, 5], ServerSettings.GetRequestDelays(module));
    }

    [Fact]
    public void A_link_object_is_found_by_its_type_and_a_link_of_another_type_is_a_programming_error()
    {
        Assert.IsType<OtherLink>(ServerSettings.GetLinkObject<OtherLink>("Other"));
        Assert.Null(ServerSettings.GetLinkObject<OtherLink>("Awards"));
        // "Stats" exists but is a Link, so the cast to OtherLink throws, while a name with no
        // entry gives null.
        Assert.Throws<InvalidCastException>(() => ServerSettings.GetLinkObject<OtherLink>("Stats"));
    }
}
