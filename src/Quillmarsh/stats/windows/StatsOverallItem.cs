/*
 * Fills one row of statistics from ready-made texts and reports taps back through a callback.
 * Setup does nearly all the work and may be called again on the same row: it detaches the old tap
 * listener, replaces the shown values, then attaches a listener only when a detailed screen
 * exists. OnButtonClick hands back the dif value stored by the latest Setup.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Localization;
using Talvonar.Utils;

namespace Talvonar.Stats;

/// <summary>One metric line: icon, title, the period's sentence, the value and its badge against the previous period.</summary>
public sealed class StatsOverallItem : SceneBehaviour
{
    public const float MinDescriptionHeight = 40f;
    public const float FixedHeight = 110f;

    public Image? _icon;
    public GlyphmeshText? _title;
    public GlyphmeshText? _description;
    public GlyphmeshText? _score;
    public LocalizedTmpFont? _titleFont;
    public LocalizedTmpFont? _descriptionFont;
    public Button? _button;
    public SceneObject? _detailMarker;
    public StatsProgressBadge? _badge;
    public LayoutElement? _layoutElement;

    private Action<int?>? _onClick;
    private bool _isListening;
    private int? _dif;

    public LayoutElement? LayoutElement => _layoutElement;

    public void Setup(Sprite? icon, string? title, string? description, string? score, string? progress, bool isRequiredArrow, bool isProgressUp,
        bool hasDetailedScreen, int? dif, Action<int?> onClick, bool needFixOrders)
    {
        // Without this, a reused row would run OnButtonClick twice per tap, as the listener of the
        // previous Setup is still attached.
        if (_isListening)
        {
            _button?.onClick.RemoveListener(OnButtonClick);
            _isListening = false;
        }

        _dif = dif;
        if (_icon is not null)
        {
            _icon.sprite = icon;
            _icon.enabled = icon is not null;
        }

        SetText(_title, title);
        SetText(_description, description);
        SetText(_score, score);
        _onClick = onClick;
        if (_button is not null)
        {
            _button.interactable = hasDetailedScreen;
        }

        _detailMarker?.SetActive(hasDetailedScreen);
        _titleFont?.Init();
        _descriptionFont?.Init();
        // The badge needs both a non-empty progress text and the arrow flag; text alone keeps it
        // hidden.
        bool showBadge = !string.IsNullOrEmpty(progress) && isRequiredArrow;
        _badge?.sceneObject.SetActive(showBadge);
        if (showBadge)
        {
            _badge!.SetProgress(progress!, isProgressUp);
        }

        if (!ScreenUtils.IsTablet && _layoutElement is not null && _description is not null)
        {
            // Measures the text wrapped at the field's current width, so the description must
            // already be set: a text 25 high gives 40 + 110 = 150, one 62 high gives 62 + 110 =
            // 172.
            _layoutElement.preferredHeight = LineHeight(_description.GetPreferredValues(_description.rectTransform.rect.width, 0f).y);
        }

        if (needFixOrders && _description is not null)
        {
            // Runs after the measuring, so the height comes from the text as it was set.
            _description.FixArabicLines(true);
        }

        if (hasDetailedScreen && _button is not null)
        {
            _button.onClick.AddListener(OnButtonClick);
            _isListening = true;
        }
    }

    /// <summary>A line's height on phones for its description's height.</summary>
    public static float LineHeight(float descriptionHeight) => Math.Max(descriptionHeight, MinDescriptionHeight) + FixedHeight;

    public void OnButtonClick() => _onClick?.Invoke(_dif);

    private static void SetText(GlyphmeshText? field, string? text)
    {
        if (field is not null)
        {
            field.text = text ?? "";
        }
    }
}
