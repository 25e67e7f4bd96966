using System.Collections;
using Hostbridge;
using ErrorCode = DailyChallenge.DailyChallengeAnalytics.ErrorCode;
using ErrorType = DailyChallenge.DailyChallengeAnalytics.ErrorType;

namespace DailyChallenge;

// The packs shipped with the game, installed into the cache once per run when it lacks them.
public sealed partial class DailyChallengeResourceManager
{
    public IEnumerator LoadLocalContent()
    {
        if (_isLocalContentLoading)
        {
            // A second start (a session start, a new day) waits for the packs still being installed, so
            // its downloads do not fetch what is about to be installed.
            yield return Wait.Until(() => _isLocalContentLoaded);
            yield break;
        }

        _isLocalContentLoading = true;
        if (GetLocalContent() is { } entries && SelectContentToLoad(entries) is { Count: > 0 } selection)
        {
            yield return LoadLocalPacks(selection);
        }

        _isLocalContentLoaded = true;
    }

    public List<DailyChallengeContent>? GetLocalContent()
    {
        if (_settings.UseCustomZez || _settings.LocalContentSettings is not { } local)
        {
            return null;
        }

        List<DailyChallengeContent> content = local.Content;
        return content.Count == 0 ? null : content;
    }

    public List<DailyChallengeContent> SelectContentToLoad(List<DailyChallengeContent> entries)
    {
        (DateTime first, DateTime last) = GetDatesForContentPacks();
        return entries.Where(e => IsValidContent(e) && IsContentBetweenDates(first, last, e) && !_cacheManager.IsSameOrNewerPackAndContentExists(e)).ToList();
    }

    public bool IsValidContent(DailyChallengeContent? entry)
    {
        if (entry is null)
        {
            return LocalInvalid("content is null");
        }

        if (string.IsNullOrEmpty(entry.date))
        {
            return LocalInvalid("date=" + entry.date);
        }

        if (!ContentDates.TryParse(entry.updated_at, out DateTime updatedAt))
        {
            return LocalInvalid("updated_at=" + entry.updated_at);
        }

        if (updatedAt > Talvonar.Core.TlTime.Provider.GetUtcNow().UtcDateTime)
        {
            return LocalInvalid("updated_at=" + entry.updated_at + " more than device time");
        }

        return !string.IsNullOrEmpty(entry.dc_path) || LocalInvalid("dc_path=" + entry.dc_path);
    }

    public bool IsContentBetweenDates(DateTime first, DateTime last, DailyChallengeContent entry)
    {
        if (!DailyChallengeUtils.FromDateStringBackend(entry.date, out DateTime month))
        {
            return LocalInvalid("date=" + entry.date);
        }

        if (_settings.LocalContentSettings is { IsRepeatable: true })
        {
            return IsBetweenDatesRepeatable(first, last, month);
        }

        int index = month.Year * 12 + month.Month;
        return index >= first.Year * 12 + first.Month && index <= last.Year * 12 + last.Month;
    }

    public static bool IsBetweenDatesRepeatable(DateTime first, DateTime last, DateTime m)
    {
        bool a = m.Month >= first.Month && m.Month <= last.Month;
        bool b = last.Year - first.Year >= 1 && last.Month >= first.Month - 1;
        if (last.Year - first.Year < 1)
        {
            return a || b;
        }

        return m.Month >= first.Month || a || b || m.Month <= last.Month;
    }

    public IEnumerator LoadLocalPacks(List<DailyChallengeContent> entries)
    {
        foreach (DailyChallengeContent entry in entries)
        {
            string path = Path.Combine(DataPaths.Content, Constants.StreamingFolderRoot, Constants.StreamingPacksFolder, entry.dc_path ?? "");
            byte[]? bytes = null;
            bool done = false;
            _backendApi.RequestLocalResource(path, r => (bytes, done) = (r.DownloadHandler?.data, true), _ => done = true);
            yield return Wait.Until(() => done);
            if (bytes is { Length: > 0 })
            {
                _cacheManager.SaveResource(bytes, entry);
            }
            else
            {
                DailyChallengeAnalytics.DailyChallengeError(ErrorCode.RequestFailed, "path=" + path, ErrorType.dc_content_local);
            }
        }
    }

    private static bool LocalInvalid(string context)
    {
        DailyChallengeAnalytics.DailyChallengeError(ErrorCode.ContentIsNotValid, context, ErrorType.dc_content_local);
        return false;
    }
}
