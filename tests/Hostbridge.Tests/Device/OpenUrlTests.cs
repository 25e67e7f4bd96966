/*
 * Checks which addresses Application.OpenLink hands on and how the desktop opener would start its
 * program. The first two tests replace the engine's opener with RecordingOpener, so nothing is
 * launched and the accepted addresses can be read back. The last test only inspects the start
 * information, without starting a process.
 */
namespace Hostbridge.Tests.Device;

public sealed class OpenUrlTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly RecordingOpener _opener = new();

    public OpenUrlTests() => HostServices.For(_engine.Engine).UrlOpener = _opener;

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData("https://play.google.com/store/apps/dev?id=5700313618786177705&hl=en")]
    [InlineData("http://example.org/privacy")]
    [InlineData("mailto:support@example.org?subject=Help")]
    public void WebAndMailAddressesAreOpened(string url)
    {
        Application.OpenLink(url);

        Assert.Equal([new Uri(url)], _opener.Opened);
    }

    /// <summary>
    /// The cases mix well-formed addresses of other schemes, a bare path, plain text, empty and
    /// null. Each has to be dropped without an exception and leave a warning.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("market://details?id=com.example")]
    [InlineData("not an address")]
    [InlineData("")]
    [InlineData(null)]
    public void OtherAddressesAreRefused(string? url)
    {
        Application.OpenLink(url);

        Assert.Empty(_opener.Opened);
        Assert.Contains(_engine.Logs, l => l.Type == LogType.Warning && l.Message.StartsWith("Not opening"));
    }

    [Fact]
    public void TheDesktopOpenerPassesTheAddressAsOneArgumentWithoutAShell()
    {
        // The space, semicolon, quotes and $( ) would split or run as commands if a shell read
        // them. In ArgumentList the escaped address stays a single entry.
        var address = new Uri("https://example.org/a b;touch /tmp/x'$(id)\"");

        var info = new DesktopUrlOpener("xdg-open").StartInfo(address);

        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal([address.AbsoluteUri], info.ArgumentList);
    }

    private sealed class RecordingOpener : IUrlOpener
    {
        public List<Uri> Opened { get; } = new();

        public void Open(Uri address) => Opened.Add(address);
    }
}
