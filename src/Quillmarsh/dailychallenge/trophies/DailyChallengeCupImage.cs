/*
 * Loads one month's cup picture and drives the images that stand in for it meanwhile.
 * LoadCupSprite purges the earlier attempt, shows the loading look and asks the provider, which
 * answers through OnSpriteLoaded or OnSpriteFailed. _dateTime names the wanted month, so a late
 * answer for another month is recognised and handed back. Retries come from three places: a
 * catalogue update, the end of an offline wait, and new content. Two tween sequences run apart:
 * _crossFade swaps placeholder and picture, while _networkLook animates the loader and offline
 * icon.
 */
using System.Collections;
using System.Globalization;
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Talvonar.Awards;
using Talvonar.Core;
using static DailyChallenge.DailyChallengeAnalytics;

namespace DailyChallenge;

/// <summary>
/// A month's cup picture on a calendar page or in the trophy window: a placeholder with a sweeping loader (or the
/// offline icon) until the awards deliver the picture, then a cross-fade to it. A failed request waits for the
/// catalogue, the network or new content, and tries again.
/// </summary>
public sealed class DailyChallengeCupImage : SceneBehaviour
{
    private const float _WaitInternetDeltaSeconds = 1f;
    private const float FadeSeconds = 0.3f;
    private const float OfflineToastPause = 0.3f;
    private const float SweepSeconds = 1.2f;
    private const float SweepEndX = 375f;
    /// <summary>
    /// Five passes of 1.2 seconds give the picture about 6 seconds of sweeping before SweepEnded
    /// reports an error.
    /// </summary>
    private const int SweepPasses = 5;

    public AwardResourceType _resourceType = AwardResourceType.Thumbnail;
    public Image? _image;
    public Image? _cupPlaceholder;
    public Image? _cupPlaceholderLoader;
    public Image? _offlineIcon;
    public bool _skipFadeAnimations;

    /// <summary>
    /// MinValue means no month has been asked for yet, and OnCatalogUpdated then requests nothing.
    /// </summary>
    private DateTime _dateTime = DateTime.MinValue;
    private bool _loading;
    private bool _destroyed;
    /// <summary>
    /// True while LoadCupSprite is attached to OnContentUpdated, so repeated failures don't attach
    /// it twice.
    /// </summary>
    private bool _isWaitingForContentUpdatedToLoadCup;
    /// <summary>
    /// The last state passed to SetLoadingCupState, true for loading; null until its first change.
    /// </summary>
    private bool? _previousState;
    private float _stateChangeTimer;
    private Reachability _actualReachbility;
    private bool _isSubscribed;
    private DailyChallengeResourceManager? _resourceManager;
    private DailyChallengeCupsProvider? _cupsProvider;
    private Coroutine? _internetWait;
    private Sequence? _crossFade;
    private Sequence? _networkLook;

    public event Action<DailyChallengeToastType>? ToastRequest;

    /// <summary>After each loading-state change: true once the picture is shown; the second value is always false.</summary>
    public event Action<bool, bool>? CupImageStateChanged;

    public DateTime Month => _dateTime;

    public bool HasPicture => _image is not null && _image.sprite is not null;

    // The cups provider comes with the awards, which may start after the calendar: looked up at each use.
    private DailyChallengeCupsProvider? CupsProvider => _cupsProvider ??= DailyChallengeContext.Optional<DailyChallengeCupsProvider>();

    public void LoadCupSprite(DateTime date)
    {
        if (date == _dateTime && HasPicture)
        {
            return;
        }

        // A new month must get past the _loading guard even while the previous request is still
        // open; OnSpriteLoaded sorts out the late answer.
        _loading = false;
        _dateTime = date;
        LoadCupSprite();
    }

    public void LoadCupSprite()
    {
        if (_loading)
        {
            return;
        }

        Purge();
        if (CupsProvider is null)
        {
            // A game without the awards: the plain cup, no loading look, and a new try with new content.
            ShowPlainCup();
            // False stands for no cup available, which makes the failure path wait for new content
            // instead of the network.
            OnSpriteFailed(false);
            return;
        }

        // Set after Purge, which clears it, and before the request, so an answer that comes at
        // once can reset it.
        _loading = true;
        SetLoadingCupState(true);
        RequestSpriteResource();
    }

    public void ClearCupSprite()
    {
        if (_image is null || _image.sprite is not { } shown)
        {
            return;
        }

        // The picture is detached from the image before the provider unloads it, so the image
        // never points at an unloaded sprite.
        _image.sprite = null;
        CupsProvider?.UnloadSprite(shown);
        _image.sceneObject.SetActive(false);
    }

    public void Unload() => Purge();

    public void SetCupObjectActive(bool active) => _image?.sceneObject.SetActive(active);

    public void SetColor(Color color)
    {
        if (_image is not null)
        {
            _image.color = color;
        }
    }

    protected override void Awake()
    {
        _resourceManager = DailyChallengeContext.Require<DailyChallengeResourceManager>();
        _actualReachbility = Application.reachability;
    }

    protected override void OnEnable()
    {
        // The awards may not have started yet; the catalogue subscription is then tried again at
        // the next enable.
        if (!_isSubscribed && CupsProvider is { } provider)
        {
            provider.CatalogUpdated += OnCatalogUpdated;
            _isSubscribed = true;
        }
    }

    protected override void OnDisable()
    {
        Unsubscribe();
        // Stopping the network look here also stops its pending toasts from appearing for a
        // disabled cup.
        _networkLook?.Kill();
    }

    protected override void OnDestroy()
    {
        // Raised first, because load callbacks and queued actions can still arrive later and check
        // it before touching the images.
        _destroyed = true;
        _crossFade?.Kill();
        Unsubscribe();
        Purge();
    }

    protected override void Update()
    {
        _stateChangeTimer += Time.unscaledFrameDelta;
        // Comparing with the last seen value restarts the network look once per change, not on
        // every frame.
        if (Application.reachability != _actualReachbility)
        {
            _actualReachbility = Application.reachability;
            UpdateInternetReachbilityUi(_actualReachbility, true);
        }
    }

    private void Unsubscribe()
    {
        // Reads the field, not the CupsProvider property, so teardown never looks up a provider.
        if (_isSubscribed && _cupsProvider is not null)
        {
            _cupsProvider.CatalogUpdated -= OnCatalogUpdated;
        }

        _isSubscribed = false;
    }

    private void RequestSpriteResource()
    {
        if (_destroyed)
        {
            return;
        }

        CupsProvider?.LoadCupSprite(_dateTime, OnSpriteLoaded, OnSpriteFailed, _resourceType);
    }

    private void OnSpriteLoaded(Sprite picture, DateTime month)
    {
        if (_destroyed)
        {
            return;
        }

        _loading = false;
        // If March was asked for and then April, March's picture arrives here with the wrong
        // month: it is handed back and April's load starts afresh.
        if (month != _dateTime)
        {
            CupsProvider?.UnloadSprite(picture);
            LoadCupSprite();
            return;
        }

        picture.name = string.Format(CultureInfo.InvariantCulture, "dc_sprite_{0:0000}_{1:00}", _dateTime.Year, _dateTime.Month);
        if (_image is not null)
        {
            _image.sprite = picture;
        }

        SetLoadingCupState(false);
    }

    private void OnSpriteFailed(bool hasCup)
    {
        // Cleared at once, since LoadCupSprite would otherwise return early on every retry.
        _loading = false;
        CupsProvider?.UpdateAwardsCatalog();
        if (hasCup)
        {
            // The check and the routine start run on the main thread. Connection and destruction
            // are tested there because both may have changed while the action was queued, and
            // _internetWait keeps a single wait running.
            HostbridgeMainThreadDispatcher.EnqueueStatic(() =>
            {
                if (!_destroyed && Application.reachability == Reachability.NotReachable && _internetWait is null)
                {
                    _internetWait = StartRoutine(WaitForInternet());
                }
            });
            return;
        }

        if (!_isWaitingForContentUpdatedToLoadCup && _resourceManager is not null)
        {
            _resourceManager.OnContentUpdated += LoadCupSprite;
            _isWaitingForContentUpdatedToLoadCup = true;
        }
    }

    private IEnumerator WaitForInternet()
    {
        while (Application.reachability == Reachability.NotReachable)
        {
            yield return Wait.RealSeconds(_WaitInternetDeltaSeconds);
        }

        // Cleared before the reload, because Purge would otherwise stop the very routine that is
        // running this line.
        _internetWait = null;
        LoadCupSprite();
    }

    private void OnCatalogUpdated(bool success)
    {
        // Goes straight to the request without Purge or a new loading state, so the look on screen
        // stays until an answer comes.
        if (!_destroyed && success && !HasPicture && _dateTime != DateTime.MinValue)
        {
            RequestSpriteResource();
        }
    }

    private void Purge()
    {
        ClearCupSprite();
        if (_internetWait is not null)
        {
            StopRoutine(_internetWait);
            _internetWait = null;
        }

        // Cancelling the content wait here means each new load starts with no retry left over from
        // the last one.
        if (_isWaitingForContentUpdatedToLoadCup && _resourceManager is not null)
        {
            _resourceManager.OnContentUpdated -= LoadCupSprite;
        }

        _isWaitingForContentUpdatedToLoadCup = false;
        _loading = false;
        _crossFade?.Kill();
    }

    private void SetLoadingCupState(bool loading)
    {
        if (_destroyed)
        {
            return;
        }

        _crossFade?.Kill();
        // ClearCupSprite switches the whole object off, so it is switched on again here; from then
        // on the enabled flag decides whether the picture is drawn.
        if (_image is not null && !_image.sceneObject.activeFlag)
        {
            _image.sceneObject.SetActive(true);
        }

        if (loading)
        {
            if (_cupPlaceholder is not null)
            {
                // The placeholder has to be active before the network look is updated, which
                // returns early for an inactive one.
                _cupPlaceholder.sceneObject.SetActive(true);
                SetAlpha(_cupPlaceholder, 1f);
            }

            if (_image is not null)
            {
                _image.enabled = false;
            }

            UpdateInternetReachbilityUi(Application.reachability, true);
        }
        else
        {
            // A picture that arrives within 0.3 seconds of the loading look appears without a
            // fade. After 0.1 seconds the duration is 0; after 2 seconds it is 0.3 for each half
            // of the cross-fade.
            float duration = _previousState == true && _stateChangeTimer < FadeSeconds ? 0f : FadeSeconds;
            // Ends the sweep as the picture arrives; left running, it would finish with an error
            // toast over a loaded cup.
            _networkLook?.Kill();
            if (_image is not null)
            {
                _image.enabled = true;
            }

            if (_skipFadeAnimations || _cupPlaceholder is null || _image is null)
            {
                SetAlpha(_cupPlaceholder, 1f);
                SetAlpha(_image, 1f);
                _cupPlaceholder?.sceneObject.SetActive(false);
            }
            else
            {
                Image placeholder = _cupPlaceholder;
                SetAlpha(_image, 0f);
                // The fades are appended, not joined: the placeholder is gone before the picture
                // starts to appear, about 0.6 seconds in all.
                _crossFade = Tweening.Sequence()
                    .Append(placeholder.FadeTo(0f, duration))
                    .Append(_image.FadeTo(1f, duration))
                    .OnComplete(() => placeholder.sceneObject.SetActive(false))
                    .LinkTo(sceneObject);
            }
        }

        // State and timer are stored before the event, so a listener that starts another load sees
        // up-to-date values.
        _previousState = loading;
        _stateChangeTimer = 0f;
        CupImageStateChanged?.Invoke(!loading, false);
    }

    private void UpdateInternetReachbilityUi(Reachability reachability, bool animate, bool offlineToast = true)
    {
        // Killed even when the method then returns, so an old look can't go on over a hidden
        // placeholder.
        _networkLook?.Kill();
        if (_cupPlaceholder is null || !_cupPlaceholder.sceneObject.activeFlag)
        {
            return;
        }

        float duration = animate ? FadeSeconds : 0f;
        Sequence look = Tweening.Sequence();
        if (reachability == Reachability.NotReachable)
        {
            _offlineIcon?.sceneObject.SetActive(true);
            if (_cupPlaceholderLoader is not null)
            {
                look.Join(_cupPlaceholderLoader.FadeTo(0f, duration));
            }

            if (_offlineIcon is not null)
            {
                look.Join(_offlineIcon.FadeTo(1f, duration));
            }

            // The toast waits for the 0.3 second fade and a 0.3 second pause; a connection
            // restored within that time kills the sequence and the toast with it.
            look.AppendInterval(OfflineToastPause)
                .AppendCallback(() =>
                {
                    if (offlineToast)
                    {
                        ToastRequest?.Invoke(DailyChallengeToastType.offline);
                    }
                })
                .AppendCallback(() => _cupPlaceholderLoader?.sceneObject.SetActive(false));
        }
        else
        {
            if (_offlineIcon is not null)
            {
                look.Append(_offlineIcon.FadeTo(0f, duration));
            }

            if (_cupPlaceholderLoader is not null)
            {
                RectTransform loader = _cupPlaceholderLoader.rectTransform;
                _cupPlaceholderLoader.sceneObject.SetActive(true);
                // The steps run in order: loader fades in, offline icon goes off, loader returns
                // to x 0, then the sweeps. Each pass restarts from there, and SweepEnded runs if
                // nothing has killed the sequence by then.
                look.Append(_cupPlaceholderLoader.FadeTo(1f, duration))
                    .AppendCallback(() => _offlineIcon?.sceneObject.SetActive(false))
                    .AppendCallback(() => loader.anchoredPosition = new Vector2(0f, loader.anchoredPosition.y))
                    .Append(loader.MoveAnchoredXTo(SweepEndX, SweepSeconds).WithEase(Ease.Linear).WithLoops(SweepPasses, LoopType.Restart))
                    .AppendCallback(() => SweepEnded(loader));
            }
        }

        _networkLook = look.LinkTo(sceneObject);
    }

    // The picture did not come within the sweeps: say so and show the offline look.
    private void SweepEnded(RectTransform loader)
    {
        loader.anchoredPosition = new Vector2(0f, loader.anchoredPosition.y);
        ToastRequest?.Invoke(DailyChallengeToastType.error);
        // This runs inside the _networkLook sequence, which the update kills first, so the update
        // is queued instead of called from within it. The offline toast is left out because the
        // error toast has just been raised.
        HostbridgeMainThreadDispatcher.EnqueueStatic(() => UpdateInternetReachbilityUi(Reachability.NotReachable, true, offlineToast: false));
    }

    private void ShowPlainCup()
    {
        _image?.sceneObject.SetActive(true);
        if (_image is not null)
        {
            // The object stays active with its image disabled, so the placeholder alone is seen.
            _image.enabled = false;
        }

        if (_cupPlaceholder is not null)
        {
            _cupPlaceholder.sceneObject.SetActive(true);
            SetAlpha(_cupPlaceholder, 1f);
        }

        _cupPlaceholderLoader?.sceneObject.SetActive(false);
        _offlineIcon?.sceneObject.SetActive(false);
    }

    private static void SetAlpha(Graphic? graphic, float alpha)
    {
        if (graphic is not null)
        {
            Color color = graphic.color;
            color.a = alpha;
            // The colour is read, changed and assigned back as a whole, which leaves red, green
            // and blue as they were.
            graphic.color = color;
        }
    }
}
