namespace Talvonar.Tournaments;

/// <summary>The player as the game reports it; the token is an id, not a secret.</summary>
public sealed class AuthUserInfo
{
    public string? name;
    public string? token;
}
