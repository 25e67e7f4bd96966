/*
 * Sends the catalogue, migration and user-award requests and hands each result to the caller's
 * callbacks. Every public request first checks its server's gate and address, so a refused call
 * never reaches the network. Catalogue requests also remember the language they were sent with; a
 * language change during one waits until it ends and may then raise OnNeedUpdateCatalog. Claimed
 * awards go through a queue: PostUserClaimedAwards adds a batch, TrySendNextPost sends the first
 * one, and PostEnded starts the next.
 */
using System.Globalization;
using Hostbridge.Networking;
using Talvonar.Awards.AwardsSystem;
using Talvonar.Awards.AwardsSystem.Requests;
using Talvonar.Awards.AwardsSystem.RequestsModels;
using Talvonar.Json;
using Talvonar.Localization;
using Talvonar.Networking;
using Talvonar.Wrappers;

namespace Talvonar.Awards;

/// <summary>
/// The awards module's client of the awards server and the user-profile server. A 5xx answer closes
/// a server for the rest of the run; claimed awards are posted one at a time.
/// </summary>
internal sealed class AwardsBackendController
{
    private const string NotSet = "not_set";

    private readonly TlNetwork _network;
    private readonly AwardsRequests _upRequests;
    private readonly AwardsRequests _awardsRequests;
    private readonly LocalizationControllerBase _localizationController;
    private readonly AwardsDataManager _dataManager;
    private readonly ITalvAbController _abController;
    /// <summary>
    /// The language code sent with the latest catalogue request, which OnLanguageChange compares
    /// with the current one.
    /// </summary>
    private string _actualLocalizationCode = "";
    private bool _catalogRequestInProgress;
    /// <summary>
    /// A flag and not a count: several language changes during one request lead to a single check
    /// afterwards.
    /// </summary>
    private bool _catalogRequestInQuese;
    private List<UserProfilePostRequestData>? _requestsList;
    private bool _userProfilePostInProgress;

    public AwardsBackendController(
        TlNetwork network, LocalizationControllerBase localizationController, AwardsDataManager dataManager,
        ITalvAppController appController, ITalvAbController abController, IJsonProvider jsonProvider)
    {
        _ = jsonProvider;
        _network = network;
        _localizationController = localizationController;
        _dataManager = dataManager;
        _abController = abController;
        _upRequests = new AwardsRequests(AwardsServers.UpServerUrl, appController);
        _awardsRequests = new AwardsRequests(AwardsServers.AwardsServerUrl, appController);
        localizationController.OnLanguageChange += OnLanguageChange;
    }

    public event Action? OnNeedUpdateCatalog;

    /// <summary>
    /// CheckAwards closes this gate on a server error, and nothing in this class opens it again.
    /// The catalogue and migrate calls share it, so an error in one stops both.
    /// </summary>
    public bool RequestsIsAllowedToAwards { get; set; } = true;

    /// <summary>
    /// The status that closed the gate; a refused catalogue call reports it as if the server had
    /// just answered with it.
    /// </summary>
    public long ErrorCodeToAwards { get; set; }

    public bool RequestsIsAllowedToUp { get; set; } = true;

    public long ErrorCodeToUp { get; set; }

    /// <summary>
    /// Created on first use and worked off from the front, so batches leave in the order they were
    /// added.
    /// </summary>
    public List<UserProfilePostRequestData> RequestsList => _requestsList ??= [];

    /// <summary>
    /// Both refusals call onFailed before this method returns, so a caller must be ready for its
    /// callback at once. A closed gate gives the remembered status, an unusable address gives
    /// Undefined with -1.
    /// </summary>
    public void GetAwardMetas(string etag, DownloadHandler buffer, Action<TlNetworkRequestSucceedResult> onSuccess, Action<TlNetworkRequestFailedResult> onFailed)
    {
        if (!RequestsIsAllowedToAwards)
        {
            onFailed(new TlNetworkRequestFailedResult(TlNetworkRequestFailedReason.ResponseCode, ErrorCodeToAwards, NotSet));
            return;
        }

        if (!IsWebAddress(_awardsRequests.ServerUrl))
        {
            onFailed(new TlNetworkRequestFailedResult(TlNetworkRequestFailedReason.Undefined, -1, NotSet));
            return;
        }

        // Set before the request goes out, so that a language change from here on is queued;
        // CatalogEnded clears it on success and on failure.
        _catalogRequestInProgress = true;
        Dictionary<string, string> headers = _awardsRequests.GetHeaders(etag);
        // Kept at sending time, because the language may be another one when the answer arrives.
        _actualLocalizationCode = _localizationController.GetActualFileCode();
        headers[Constants.LanguageHeader] = _actualLocalizationCode;
        // Without any test groups the server gets an empty list, not null.
        byte[] body = AwardsSystemSerializer.Serialize(new AwardsCatalogRequestModel { Ab = _abController.ActualGroups ?? [] });
        _network.Post(new TlNetworkRequestModel(
            _awardsRequests.ServerUrl + Constants.AwardMetaCall, buffer, 0, headers, body, AwardsRequests.RequestTimeoutSeconds,
            result => CatalogEnded(result.ResponseCode, () => onSuccess(result)),
            result => CatalogEnded(StatusOf(result), () => onFailed(result))));
    }

    /// <summary>
    /// A closed gate, a missing address, a failed request and an empty or unreadable answer all end
    /// in the same onFailed, without a reason. The awards go to onSuccess as the server listed
    /// them; matching them to the ids sent is left to AwardsMigrator.
    /// </summary>
    internal void Migrate(string[] legacyAwardIds, Action<AwardsMigrationResponseAwardModel[]> onSuccess, Action onFailed)
    {
        if (!RequestsIsAllowedToAwards || !IsWebAddress(_awardsRequests.ServerUrl))
        {
            onFailed();
            return;
        }

        byte[] body = AwardsSystemSerializer.Serialize(new AwardsMigrationRequestModel { LegacyAwardIds = legacyAwardIds });
        _network.Post(new TlNetworkRequestModel(
            _awardsRequests.ServerUrl + Constants.MigrateCall, TlNetworkDownloadHandlerProviders.BufferHandlerProvider(), 0, _awardsRequests.GetHeaders(), body,
            AwardsRequests.RequestTimeoutSeconds,
            result =>
            {
                // Runs before the caller's callback, so a follow-up call made there already meets
                // the updated gate.
                CheckAwards(result.ResponseCode);
                if (Body(result) is { } bytes && AwardsSystemSerializer.TryDeserialize(bytes, out AwardsMigrationResponseModel? answer) && answer is not null)
                {
                    onSuccess(answer.Awards);
                }
                else
                {
                    onFailed();
                }
            },
            result =>
            {
                CheckAwards(StatusOf(result));
                onFailed();
            }));
    }

    /// <summary>
    /// Ends in one of three callbacks: new awards, nothing new (304), or a failure. The time stamp
    /// of the last readable answer goes along as the "from" header, which ties each request to the
    /// one before.
    /// </summary>
    internal void GetUserAwards(Action<UserAwardsResponseAwardModel[]> onSuccess, Action<TlNetworkRequestFailedResult> onFailed, Action notModified)
    {
        if (!RequestsIsAllowedToUp)
        {
            onFailed(new TlNetworkRequestFailedResult(TlNetworkRequestFailedReason.ResponseCode, ErrorCodeToUp, NotSet));
            return;
        }

        if (!IsWebAddress(_upRequests.ServerUrl))
        {
            onFailed(new TlNetworkRequestFailedResult(TlNetworkRequestFailedReason.Undefined, -1, NotSet));
            return;
        }

        Dictionary<string, string> headers = _upRequests.GetHeaders();
        long from = _dataManager.GetUserAwardsRequestTimestamp();
        // With no positive time stamp stored, the header is left out altogether instead of being
        // sent as 0.
        if (from > 0)
        {
            headers[Constants.FromHeader] = from.ToString(CultureInfo.InvariantCulture);
        }

        _network.Get(new TlNetworkRequestModel(
            _upRequests.ServerUrl, TlNetworkDownloadHandlerProviders.BufferHandlerProvider(), 0, headers, null, AwardsRequests.RequestTimeoutSeconds,
            result =>
            {
                // Tested before the body is read, since an empty body would otherwise count as a
                // failure.
                if (result.ResponseCode == Constants.NotModified)
                {
                    notModified();
                    return;
                }

                CheckUp(result.ResponseCode);
                if (Body(result) is { } bytes && AwardsSystemSerializer.TryDeserialize(bytes, out UserAwardsResponseModel? answer) && answer is not null)
                {
                    // Only a readable answer moves the time stamp; after a broken one the next
                    // call asks from the same point.
                    _dataManager.SetUserAwardsRequestTimestamp(answer.Timestamp);
                    onSuccess(answer.Awards);
                }
                else
                {
                    onFailed(new TlNetworkRequestFailedResult(TlNetworkRequestFailedReason.Undefined, -1, NotSet));
                }
            },
            onFailed));
    }

    /// <summary>
    /// Only queues the batch and returns; it may leave later, when earlier posts have ended. With
    /// the gate closed or no usable address the batch is not queued and onSuccess is not called.
    /// </summary>
    public void PostUserClaimedAwards(List<UserClaimedAwardModel> userAwards, Action<UserClaimedAwardModel[]>? onSuccess)
    {
        if (!RequestsIsAllowedToUp || !IsWebAddress(_upRequests.ServerUrl))
        {
            return;
        }

        RequestsList.Add(new UserProfilePostRequestData(userAwards, onSuccess));
        TrySendNextPost();
    }

    private void TrySendNextPost()
    {
        // Lets one post run at a time. While one is under way the queue just grows, and PostEnded
        // calls here again.
        if (_userProfilePostInProgress || RequestsList.Count == 0 || !RequestsIsAllowedToUp)
        {
            return;
        }

        UserProfilePostRequestData post = RequestsList[0];
        // Taken out before sending, so a batch whose post fails is not sent again from this queue.
        RequestsList.RemoveAt(0);
        _userProfilePostInProgress = true;
        byte[] body = AwardsSystemSerializer.Serialize(new UserClaimedAwardsModel { Awards = [.. post.UserAwards] });
        _network.Post(new TlNetworkRequestModel(
            _upRequests.ServerUrl, TlNetworkDownloadHandlerProviders.BufferHandlerProvider(), 0, _upRequests.GetHeaders(), body, AwardsRequests.RequestTimeoutSeconds,
            result =>
            {
                // The handler hears only of a readable answer. It runs before PostEnded, so a
                // batch it adds is queued behind the waiting ones instead of being sent at once.
                if (Body(result) is { } bytes && AwardsSystemSerializer.TryDeserialize(bytes, out UserClaimedAwardsModel? answer) && answer is not null)
                {
                    post.OnSuccess?.Invoke(answer.Awards);
                }

                PostEnded();
            },
            _ => PostEnded()));
    }

    /// <summary>
    /// Reached after success and failure alike; without it the flag would stay set and the rest of
    /// the queue would never leave.
    /// </summary>
    private void PostEnded()
    {
        _userProfilePostInProgress = false;
        TrySendNextPost();
    }

    /// <summary>
    /// The order matters: the gate is updated first, then the request counts as ended, so that
    /// handOver may start a new one. If it does, the queued language check below finds that request
    /// running and queues itself again.
    /// </summary>
    private void CatalogEnded(long responseCode, Action handOver)
    {
        CheckAwards(responseCode);
        _catalogRequestInProgress = false;
        handOver();
        if (_catalogRequestInQuese)
        {
            _catalogRequestInQuese = false;
            OnLanguageChange();
        }
    }

    /// <summary>
    /// Compares codes instead of trusting the event: if the language goes from "en" to "de" and
    /// back to "en" during a request, the codes match at the end and no new catalogue is asked for.
    /// </summary>
    private void OnLanguageChange()
    {
        if (_catalogRequestInProgress)
        {
            _catalogRequestInQuese = true;
        }
        else if (_localizationController.GetActualFileCode() != _actualLocalizationCode)
        {
            OnNeedUpdateCatalog?.Invoke();
        }
    }

    /// <summary>
    /// Only the first server error counts: once the gate is closed, later codes do not replace the
    /// stored one.
    /// </summary>
    private void CheckAwards(long code)
    {
        if (RequestsIsAllowedToAwards && IsServerError(code))
        {
            RequestsIsAllowedToAwards = false;
            ErrorCodeToAwards = code;
        }
    }

    private void CheckUp(long code)
    {
        if (RequestsIsAllowedToUp && IsServerError(code))
        {
            RequestsIsAllowedToUp = false;
            ErrorCodeToUp = code;
        }
    }

    // With no server known (no stand-in host, no configured address) requests fail at once.
    private static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>
    /// Covers 500 to 599 inclusive, so a 404 or a -1 leaves the gate open.
    /// </summary>
    private static bool IsServerError(long code) => code is >= 500 and <= 599;

    // A 5xx that ran out of retries comes as MaxRetryAttemptsAchieved with code -1; its last status
    // still tells that the server answered with an error.
    private static long StatusOf(TlNetworkRequestFailedResult result) =>
        result.ResponseCode > 0 ? result.ResponseCode : result.LastStatusCode;

    /// <summary>
    /// Gives null for a missing handler, missing data and zero bytes alike, so callers have one
    /// case for "no answer".
    /// </summary>
    private static byte[]? Body(TlNetworkRequestSucceedResult result) =>
        result.DownloadHandler?.data is { Length: > 0 } bytes ? bytes : null;
}
