namespace Talvonar.Tournaments;

/// <summary>The application's settings on the server.</summary>
internal sealed class ApplicationResponse
{
    public bool has_max_score;
}
