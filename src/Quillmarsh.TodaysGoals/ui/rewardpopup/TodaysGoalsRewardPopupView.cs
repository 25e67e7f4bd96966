/*
 * Shows the item pages one at a time and steps through them. SetPages fills the strip and
 * Subscribe supplies the actions; each page then goes through its start animation, live buttons, a
 * claim animation and a slide to the next, until _close is invoked after the last. SlideTo moves
 * _index and CurrentPage together, and the button texts and actions follow from them. Taps are off
 * while something moves, and SubscribeButtons turns them on again. After a multiply-all ad,
 * PlayAllPagesAnimationCycle walks through the pages without taps.
 */
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Talvonar.Localization;
using Talvonar.Ui;

namespace TodaysGoals.Ui;

/// <summary>
/// The reward popup's view: a strip of item pages with dots, and two buttons that claim, multiply one item or
/// multiply all, page by page until the last one closes the popup.
/// </summary>
internal sealed class TodaysGoalsRewardPopupView : AbstractWindowView
{
    private const float SlideSeconds = 0.33f;

    public TodaysGoalsPaginator? _paginator;
    public RectTransform? _content;
    public RectTransform? _counterPivot;
    public TodaysGoalsRewardPopupButtons? _buttons;

    private readonly List<TodaysGoalsRewardPageBase> _pages = new();
    private ILocalizationController? _localizationController;
    private Tween? _scroll;
    private Action? _multiply;
    private Action? _multiplyAll;
    private Action? _continue;
    private Action? _close;
    private bool _canAllBeMultiplied;
    private bool _wasAllMultiplied;
    private int _multiplier;
    private int _index;
    /// <summary>
    /// Set once the multiply-all cycle has reached the last page, so the final tap closes the popup
    /// without a second claim animation.
    /// </summary>
    private bool _wasMultiplyAnimationPlayed;

    public int PagesCount => _pages.Count;

    public RectTransform? Content => _content;

    public RectTransform? CounterPivot => _counterPivot;

    public TodaysGoalsRewardPageBase? CurrentPage { get; private set; }

    public int CurrentIndex => _index;

    public override void Init()
    {
        base.Init();
        _localizationController = LocalizationController.Instance;
    }

    public void SetPages(List<TodaysGoalsRewardPageBase> pages, bool canAllBeMultiplied, int multiplier)
    {
        _pages.Clear();
        _pages.AddRange(pages);
        _canAllBeMultiplied = canAllBeMultiplied;
        _multiplier = multiplier;
        _paginator?.Initialize(pages.Count, GetHashCode());
        _paginator?.sceneObject.SetActive(pages.Count > 1);
        if (_content is not null)
        {
            // Three pages make the strip 279 * 3 = 837 wide; the height is kept.
            _content.sizeDelta = new Vector2(TodaysGoalsRewardPopupPagesFactory.PageWidth * pages.Count, _content.sizeDelta.y);
        }

        CurrentPage = pages.Count > 0 ? pages[0] : null;
        SubscribeButtons();
    }

    public void Subscribe(Action multiply, Action multiplyAll, Action onContinue, Action close)
    {
        _multiply = multiply;
        _multiplyAll = multiplyAll;
        _continue = onContinue;
        _close = close;
    }

    public void PlayStartAnimation()
    {
        // Taps stay off until the page's start animation ends and calls SubscribeButtons.
        UnsubscribeButtons();
        CurrentPage?.UpdateMultipliedState(_wasAllMultiplied, false);
        StartRoutine(StartNextFrame());
    }

    public void SubscribeButtons()
    {
        if (_buttons is null || CurrentPage is null)
        {
            return;
        }

        string next = ContinueText();
        // The order of the cases matters: once all is multiplied only continue is left, and
        // multiply-all is offered on the first page alone, ahead of the single multiply. The
        // lambdas read the action fields at the tap, so SetPages may run before Subscribe has
        // filled them.
        if (_wasAllMultiplied)
        {
            _buttons.Set(next, () => _continue?.Invoke(), null, null);
        }
        else if (_canAllBeMultiplied && _index == 0)
        {
            _buttons.Set(Claim("um_tg_reward_claim_x_all"), () => _multiplyAll?.Invoke(), next, () => _continue?.Invoke());
        }
        else if (CurrentPage.CanBeMultiplied)
        {
            _buttons.Set(Claim("um_tg_reward_claim_x"), () => _multiply?.Invoke(), next, () => _continue?.Invoke());
        }
        else
        {
            _buttons.Set(next, () => _continue?.Invoke(), null, null);
        }
    }

    public void UnsubscribeButtons() => _buttons?.Unsubscribe();

    public void SetWasAllMultipliedReceived() => _wasAllMultiplied = true;

    public void PlayClaimAnimationAndMoveToNextSlide(bool wasMultiplied)
    {
        if (_wasMultiplyAnimationPlayed || CurrentPage is null)
        {
            ChooseNextSlide();
            return;
        }

        CurrentPage.UpdateMultipliedState(_wasAllMultiplied, wasMultiplied);
        CurrentPage.PlayClaimAnimation(ChooseNextSlide);
    }

    /// <summary>After a multiply-all ad: each page in turn shows its multiplied count, ending on the last one.</summary>
    public void PlayAllPagesAnimationCycle()
    {
        UnsubscribeButtons();
        // Kept in a local because SlideTo replaces CurrentPage; this step must finish on the page
        // it began with.
        TodaysGoalsRewardPageBase page = CurrentPage!;
        page.UpdateMultipliedState(_wasAllMultiplied, true);
        page.PlayClaimAnimation(() =>
        {
            // With three pages the cycle runs again after the slides to index 1 and 2; at index 2
            // it stops and puts the buttons back, now with continue only.
            if (_index >= _pages.Count - 1)
            {
                _wasMultiplyAnimationPlayed = true;
                SubscribeButtons();
                return;
            }

            page.BeforePageChanging();
            SlideTo(_index + 1, () =>
            {
                CurrentPage!.UpdateMultipliedState(_wasAllMultiplied, false);
                CurrentPage.PlayStartAnimation(PlayAllPagesAnimationCycle);
            });
        });
    }

    protected override void OnUnsubscribe() => UnsubscribeButtons();

    private string ContinueText()
    {
        // With three pages, indexes 0 and 1 read continue; index 2 reads ok after multiply-all and
        // claim otherwise.
        string key = _index < _pages.Count - 1 ? "um_tg_continue" : _wasAllMultiplied ? "common_ok" : "um_tg_reward_claim";
        return Shaped(_localizationController?.GetValueByKey(key) ?? key);
    }

    private string Claim(string key)
    {
        string format = _localizationController?.GetValueByKey(key) ?? key;
        string text;
        try
        {
            text = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, _multiplier);
        }
        catch (FormatException)
        {
            // A translation with a broken placeholder is shown as it stands rather than stopping
            // the popup.
            text = format;
        }

        return Shaped(text);
    }

    private string Shaped(string text) => _localizationController?.IsArabic == true ? ArabicSupport.Fix(text, false, false) : text;

    private void ChooseNextSlide()
    {
        CurrentPage?.BeforePageChanging();
        if (_index >= _pages.Count - 1)
        {
            _close?.Invoke();
            return;
        }

        SlideTo(_index + 1, PlayStartAnimation);
    }

    private void SlideTo(int index, Action onEnd)
    {
        _paginator?.SetActiveDot(index);
        _index = index;
        CurrentPage = _pages[index];
        // Subscribing puts the new page's texts on the buttons before it slides in; unsubscribing
        // right after keeps taps off during the slide.
        SubscribeButtons();
        UnsubscribeButtons();
        // A running slide is dropped and the new one starts from where the strip stands, so two
        // tweens do not pull it at once.
        _scroll?.Kill();
        Vector2 from = _content!.anchoredPosition;
        // Moving the strip left brings later pages into view: index 2 puts it at -558.
        var to = new Vector2(-TodaysGoalsRewardPopupPagesFactory.PageWidth * index, 0f);
        _scroll = Tweening.Float(0f, 1f, SlideSeconds, t =>
        {
            float f = Math.Clamp(t, 0f, 1f);
            _content.anchoredPosition = new Vector2(from.x + ((to.x - from.x) * f), from.y + ((to.y - from.y) * f));
        }).WithEase(Ease.OutQuad).WithUnscaledTime(true).OnComplete(() =>
        {
            _scroll = null;
            onEnd();
        });
    }

    private System.Collections.IEnumerator StartNextFrame()
    {
        yield return null;
        CurrentPage?.PlayStartAnimation(SubscribeButtons);
    }
}
