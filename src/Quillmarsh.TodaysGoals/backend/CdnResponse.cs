/*
 * Receives the parsed host list answer; RequestCdn reads content first, then errors.
 */
namespace TodaysGoals.Backend;

[Serializable]
internal sealed class CdnResponse
{
    public bool success;
    public CdnResponseUrls? content;
    public List<string>? errors;
}
