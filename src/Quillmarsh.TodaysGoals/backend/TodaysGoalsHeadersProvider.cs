/*
 * Builds the headers for each kind of backend request. Each public method starts from a new
 * dictionary and adds blocks to it: the saved hash for conditional requests, the keep-alive hint,
 * or the block with app, user and device details. An offset given to that last block adds the
 * paging headers. The user id and the groups may be unavailable; the id is then sent empty and the
 * groups header is omitted.
 */
using System.Globalization;
using Hostbridge;
using Talvonar.Core;
using Talvonar.Wrappers;
using TodaysGoals.Analytics;

namespace TodaysGoals.Backend;

internal sealed class TodaysGoalsHeadersProvider
{
    private readonly ITalvAppController _appController;
    private readonly ITalvAbController _abController;
    private readonly TodaysGoalsSettings _settings;

    public TodaysGoalsHeadersProvider(ITalvAppController appController, ITalvAbController abController, TodaysGoalsSettings settings)
    {
        _appController = appController;
        _abController = abController;
        _settings = settings;
    }

    /// <summary>
    /// The member name itself becomes the header text through ToString, so renaming a member
    /// changes the request.
    /// </summary>
    public enum Platform
    {
        android,
        ios,
    }

    /// <summary>
    /// These names reach the x-talv-status header in the same way; AddDevice sends published.
    /// </summary>
    public enum Status
    {
        published,
        na,
        draft,
        testing,
    }

    public Dictionary<string, string> GetHeadersCdn(string? savedHash)
    {
        var headers = new Dictionary<string, string>();
        AddSavedHash(headers, savedHash);
        AddKeepAlive(headers);
        return headers;
    }

    public Dictionary<string, string> GetHeadersBalance(string? savedHash)
    {
        var headers = new Dictionary<string, string>();
        AddSavedHash(headers, savedHash);
        AddDevice(headers, null);
        return headers;
    }

    public Dictionary<string, string> GetHeadersPackages(int offset, string? savedHash)
    {
        var headers = new Dictionary<string, string>();
        AddSavedHash(headers, savedHash);
        AddDevice(headers, offset);
        return headers;
    }

    public Dictionary<string, string> GetHeadersResource()
    {
        var headers = new Dictionary<string, string>();
        AddKeepAlive(headers);
        return headers;
    }

    private string UserId()
    {
        try
        {
            // Reading the id too early can throw, and the catch below turns that into an empty id
            // so the request still goes out. A controller of another type, for which the cast
            // gives null, ends the same way.
            return (_appController as ITalvAppControllerImpl)?.Tluid ?? "";
        }
        catch (TlNotInitializedException)
        {
            return "";
        }
    }

    private static void AddSavedHash(Dictionary<string, string> headers, string? savedHash)
    {
        // Without a saved hash the condition is left out, so the server has nothing to compare and
        // sends the full answer.
        if (!string.IsNullOrEmpty(savedHash))
        {
            headers["If-None-Match"] = savedHash;
        }
    }

    /// <summary>
    /// A content timeout of 30 gives "timeout=30, max=1000". TodaysGoalsBackendApi removes this
    /// header again before it sends the request.
    /// </summary>
    private void AddKeepAlive(Dictionary<string, string> headers) =>
        headers["keep-alive"] = string.Format(CultureInfo.InvariantCulture, "timeout={0}, max=1000", _settings.RequestTimeoutContent);

    private void AddDevice(Dictionary<string, string> headers, int? offset)
    {
        headers["x-talv-tlaid"] = _settings.AppId.ToString(CultureInfo.InvariantCulture);
        headers["x-talv-tluid"] = UserId();
        headers["x-talv-ram"] = DeviceInfo.systemMemorySize.ToString(CultureInfo.InvariantCulture);
        headers["x-talv-platform"] = Platform.android.ToString();
        headers["x-talv-app-version"] = Application.version;
        headers["x-talv-module-version"] = TodaysGoalsAnalytics.ModuleVersion;
        headers["x-talv-screen-resolution"] = string.Format(CultureInfo.InvariantCulture, "{0}x{1}", Screen.width, Screen.height);
        // An offset of 0 is not null, so the first page carries both paging headers too; the
        // balance request passes null and gets neither.
        if (offset is { } from)
        {
            headers["x-talv-offset"] = from.ToString(CultureInfo.InvariantCulture);
            headers["x-talv-limit"] = "2";
        }

        headers["x-talv-status"] = Status.published.ToString();
        try
        {
            // The groups are read and joined before the header is assigned, so an exception leaves
            // no partial entry and keeps the headers set above.
            headers["x-talv-ab"] = string.Join(",", _abController.ActualGroups);
        }
        catch (Exception e) when (e is InvalidOperationException or NullReferenceException or ArgumentException)
        {
            // The groups are not known yet: the header is left out.
        }
    }
}
