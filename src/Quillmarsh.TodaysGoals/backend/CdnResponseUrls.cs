/*
 * Holds the download hosts; when cdn is null, RequestCdn reports a failure.
 */
namespace TodaysGoals.Backend;

[Serializable]
internal sealed class CdnResponseUrls
{
    public string[]? cdn;
}
