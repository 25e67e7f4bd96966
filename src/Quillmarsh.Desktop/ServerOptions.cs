using Talvonar.Backend;
using Talvonar.Tournaments;

namespace Quillmarsh.Desktop;

/// <summary>
/// The servers of this deployment as the environment gives them, read once when the program starts and handed
/// to its engine: the maker's servers' base address (<see cref="AddressVariable"/>; the stand-in without it) and
/// the salt the tournaments server shares (<see cref="SaltVariable"/>; the data folder's without it).
/// </summary>
public sealed class ServerOptions
{
    public const string AddressVariable = "QUILLMARSH_SERVERS";
    public const string SaltVariable = "QUILLMARSH_TOURNAMENTS_SALT";

    private readonly string? _address;
    private readonly string? _salt;

    private ServerOptions(string? address, string? salt)
    {
        _address = address;
        _salt = salt;
    }

    public static ServerOptions FromEnvironment() => From(Environment.GetEnvironmentVariable);

    /// <summary>The options as <paramref name="variable"/> gives the environment's values by name.</summary>
    public static ServerOptions From(Func<string, string?> variable) => new(variable(AddressVariable), variable(SaltVariable));

    /// <summary>Gives them to the current engine, before the game or the stand-in servers ask for them.</summary>
    public void Use()
    {
        MakerServers.UseAddress(_address);
        TournamentsSalt.Use(_salt);
    }
}
