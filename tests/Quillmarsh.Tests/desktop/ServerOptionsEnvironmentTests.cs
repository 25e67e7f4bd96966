/*
 * Sets the server address and salt in the real process environment and checks that a game sees
 * them only after ServerOptions has read them and been put to use. The variables are shared by the
 * whole process, so their former values are saved first and restored in a finally block.
 */
using Quillmarsh.Desktop;
using Talvonar.Backend;
using Talvonar.Tournaments;
using Xunit;

namespace Quillmarsh.Tests;

/// <summary>The variables in the real environment of the process: read by the program, and by nothing else.</summary>
[Collection(ProcessEnvironmentCollection.Name)]
public sealed class ServerOptionsEnvironmentTests
{
    [Fact]
    public void The_program_reads_the_variables_and_the_game_sees_them_only_through_it()
    {
        string? savedAddress = Environment.GetEnvironmentVariable(ServerOptions.AddressVariable);
        string? savedSalt = Environment.GetEnvironmentVariable(ServerOptions.SaltVariable);
        Environment.SetEnvironmentVariable(ServerOptions.AddressVariable, "https://servers.example");
        Environment.SetEnvironmentVariable(ServerOptions.SaltVariable, "salt-of-the-deployment");
        try
        {
            // The variables are already set here, so the two nulls show that creating a game does
            // not read them.
            using var unstarted = new HeadlessGame();
            Assert.Null(MakerServers.Service("qvcs/"));
            Assert.Null(TournamentsSalt.Given);

            using var started = new HeadlessGame();
            // Use acts on the engine that is current, which is the game created just above.
            ServerOptions.FromEnvironment().Use();
            Assert.Equal("https://servers.example/qvcs/", MakerServers.Service("qvcs/"));
            Assert.Equal("salt-of-the-deployment", TournamentsSalt.Read(started.DataDirectory));
        }
        finally
        {
            Environment.SetEnvironmentVariable(ServerOptions.AddressVariable, savedAddress);
            Environment.SetEnvironmentVariable(ServerOptions.SaltVariable, savedSalt);
        }
    }
}
