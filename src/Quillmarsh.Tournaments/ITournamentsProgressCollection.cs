namespace Talvonar.Tournaments;

/// <summary>The per-tournament progress records, by record type and tournament id.</summary>
public interface ITournamentsProgressCollection
{
    T? GetProgress<T>(string id)
        where T : class;

    void SetProgress<T>(string id, T progress)
        where T : class;

    bool DeleteProgress<T>(string id)
        where T : class;
}
