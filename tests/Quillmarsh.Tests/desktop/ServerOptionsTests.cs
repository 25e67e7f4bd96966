using Quillmarsh.Desktop;
using Talvonar.Backend;
using Talvonar.Tournaments;
using Xunit;

namespace Quillmarsh.Tests;

// The desktop program reads where the servers are and the tournaments salt from its environment once, at its
// start, and gives them to its engine: the game's modules ask the engine, never the process.
public sealed class ServerOptionsTests
{
    private const string StandIn = "http://127.0.0.1:1/";

    [Theory]
    [InlineData("https://servers.example", "salt-of-the-deployment", "https://servers.example/qvcs/", "salt-of-the-deployment")]
    [InlineData("https://servers.example//", null, "https://servers.example/qvcs/", null)]
    [InlineData(" ", "", StandIn + "qvcs/", null)]
    [InlineData(null, null, StandIn + "qvcs/", null)]
    public void The_servers_address_and_the_salt_the_environment_gives_reach_the_engine(string? address, string? salt, string service, string? expectedSalt)
    {
        using var game = new HeadlessGame();
        MakerServers.UseStandIn(StandIn);
        var environment = new Dictionary<string, string?> { [ServerOptions.AddressVariable] = address, [ServerOptions.SaltVariable] = salt };

        ServerOptions.From(name => environment.GetValueOrDefault(name)).Use();

        Assert.Equal(service, MakerServers.Service("qvcs/"));
        string read = TournamentsSalt.Read(game.DataDirectory);
        string file = Path.Combine(game.DataDirectory, TournamentsSalt.FileName);
        if (expectedSalt is null)
        {
            // Without one the development salt is made in the data folder, where the stand-in reads it too.
            Assert.Equal(TournamentsSalt.Length, read.Length);
            Assert.Equal(read, File.ReadAllText(file));
        }
        else
        {
            Assert.Equal(expectedSalt, read);
            Assert.False(File.Exists(file));
        }
    }

    [Fact]
    public void Each_engine_keeps_the_servers_it_was_given()
    {
        using var given = new HeadlessGame();
        ServerOptions.From(name => name == ServerOptions.AddressVariable ? "https://servers.example" : "salt-of-the-first").Use();
        using var other = new HeadlessGame();
        MakerServers.UseStandIn(StandIn);

        Assert.Equal(StandIn + "qvcs/", MakerServers.Service("qvcs/"));
        Assert.Null(TournamentsSalt.Given);
        given.Engine.MakeCurrent();
        Assert.Equal("https://servers.example/qvcs/", MakerServers.Service("qvcs/"));
        Assert.Equal("salt-of-the-first", TournamentsSalt.Given);
    }
}
