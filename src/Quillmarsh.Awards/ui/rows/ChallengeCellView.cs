/*
 * Fills one month's cup cell in two steps. SetData writes the texts and the bar, adds the tap
 * listener and requests the cup's picture; AfterSetSprite then colours and reveals the graphics,
 * choosing the won or the in-progress look. Both steps branch on Completed, so the text and the
 * look agree only while the award's values stay the same between them. SetNewData and Deactivate
 * take the listener off again, so a reused cell answers a tap once.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Awards.DataModels;

namespace Talvonar.Awards.UI;

/// <summary>A cup: the month's name, the cup tinted until it is won, progress or "completed"; a tap opens its month.</summary>
internal sealed class ChallengeCellView : AwardsCellAbstract<AwardChallengeModel>
{
    [StoredField]
    public GlyphmeshText? _textTitle;

    [StoredField]
    public ProgressBar? _progressBar;

    [StoredField]
    public GlyphmeshText? _textProgress;

    [StoredField]
    public SceneObject? _progressGO;

    [StoredField]
    public Image? _completedIcon;

    [StoredField]
    public Image? _completedIconMark;

    [StoredField]
    public Button? _button;

    [StoredField]
    public Vector2 _anchoredPosInProgress = new(0f, -46f);

    /// <summary>
    /// By default 22 units higher than the in-progress place, since the bar's object is hidden once
    /// the cup is won.
    /// </summary>
    [StoredField]
    public Vector2 _anchoredPosDone = new(0f, -24f);

    /// <summary>
    /// Needs exact equality and a non-zero requirement: 31 of 31 is completed, 30 of 31 is not, and
    /// neither is 0 of 0 or a cell without an award.
    /// </summary>
    private bool Completed => Award is { } cup && cup.CurrentValue == cup.RequiredValue && cup.RequiredValue != 0;

    public override void SetData(AwardChallengeModel award)
    {
        base.SetData(award);
        AwardsManager manager = Manager!;
        if (_button is not null)
        {
            _button.interactable = true;
        }

        if (Completed)
        {
            SetText(_textProgress, manager.GetDcCompleted());
        }
        else
        {
            // The cast keeps the fraction, so 15 of 30 gives 0.5. A requirement of zero is passed
            // on as 0, because 0f / 0 would be NaN and spoil the bar's width.
            _progressBar?.SetProgress(award.RequiredValue == 0 ? 0f : (float)award.CurrentValue / award.RequiredValue, manager.ShowProgressOnZero);
            SetText(_textProgress, manager.GetProgressTextLocalized(award));
        }

        SetText(_textTitle, manager.GetMonthLocalized(manager.GetMonthParam(award.AwardId), true, true));
        _button?.onClick.AddListener(OnAwardClick);
        RequestSprite();
    }

    public override void SetNewData(AwardChallengeModel award)
    {
        // Must come before SetData, which adds the listener again; otherwise one tap would run
        // OnAwardClick twice.
        _button?.onClick.RemoveListener(OnAwardClick);
        ReleaseGraphic();
        SetData(award);
    }

    public override void Deactivate()
    {
        _button?.onClick.RemoveListener(OnAwardClick);
        base.Deactivate();
        _progressGO?.SetActive(false);
        _textTitle?.sceneObject.SetActive(false);
        _textProgress?.sceneObject.SetActive(false);
        _completedIcon?.sceneObject.SetActive(false);
        _completedIconMark?.sceneObject.SetActive(false);
    }

    protected override void AfterSetSprite()
    {
        Show(_textTitle, Palette.Get("Label"));
        RectTransform? progressRect = _textProgress?.rectTransform;
        if (Completed)
        {
            // White leaves the sprite's own colours as they are. The other branch tints the same
            // icon, so each branch has to set the colour on a reused cell.
            _icon!.color = Color.white;
            Show(_completedIcon, Palette.Get("MainColor"));
            Show(_completedIconMark, Palette.Get("awards_dc_complete_mark"));
            // The mirrored window would turn the tick backwards.
            _completedIconMark!.rectTransform.localScale = new Vector3(Manager!.IsArabic ? -1f : 1f, 1f, 1f);
            _progressGO?.SetActive(false);
            if (progressRect is not null)
            {
                progressRect.anchoredPosition = _anchoredPosDone;
            }
        }
        else
        {
            _icon!.color = Palette.Get("awards_dc_locked_cup");
            if (progressRect is not null)
            {
                progressRect.anchoredPosition = _anchoredPosInProgress;
            }

            _progressBar?.UpdateColors();
            _progressGO?.SetActive(true);
        }

        Show(_textProgress, Palette.Get("Label2"));
        _icon.sceneObject.SetActive(true);
    }

    private void OnAwardClick()
    {
        if (!IsSpriteSet || Award is null || Manager is null)
        {
            return;
        }

        // The sound and the analytics event follow only when the calendar reports that it opened.
        if (Manager.AdapterChallenges.OpenCalendar(Manager.GetYearParam(Award.AwardId), Manager.GetMonthParam(Award.AwardId)))
        {
            Manager.Sounds.SoundRequest(AwardsSoundPlacements.click);
            Analytics.Action(Analytics.AwardsActions.dc_calendar);
        }
    }

    private static void SetText(GlyphmeshText? field, string text)
    {
        if (field is not null)
        {
            field.text = text;
        }
    }

    private static void Show(Graphic? graphic, Color color)
    {
        if (graphic is not null)
        {
            graphic.color = color;
            graphic.sceneObject.SetActive(true);
        }
    }
}
