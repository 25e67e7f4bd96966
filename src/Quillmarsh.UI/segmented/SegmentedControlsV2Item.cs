/*
 * Presents one pooled segment, which is configured anew on each Build. Configure stores the
 * settings, repaints the labels, updates or creates the badge and rewires the button; SetSelection
 * and SetBadge then change one aspect each. The label helper and the badge are created on first
 * need and kept, so Configure also has to replace what an earlier use left behind.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;

namespace Talvonar.Ui;

/// <summary>One segment of the second control version: two labels, a button and an optional text badge.</summary>
internal class SegmentedControlsV2Item : SceneBehaviour
{
    private SegmentedControlsV2ItemSetup? _settings;
    private SegmentedControlsV2Badge? _badge;
    private SegmentLabels? _labels;

    public GlyphmeshText? SelectedText { get; set; }

    public GlyphmeshText? DeselectedText { get; set; }

    public Button? Button { get; set; }

    public ViewTemplate? BadgeTemplate { get; set; }

    public Transform? BadgeParent { get; set; }

    public SegmentedControlsV2Badge? Badge => _badge;

    public bool SelectionIsOn => _labels?.IsOn ?? false;

    internal void Configure(SegmentedControlsV2ItemSetup settings)
    {
        _settings = settings;
        var labels = Labels();
        labels.SetColors(settings.Colors.TextSelectedColor, settings.Colors.TextDeselectedColor);
        labels.SetText(settings.Text);
        // A reused item may already have this state while HideLabels has hidden its labels, so the
        // look is forced.
        labels.SetLook(settings.IsOn, false, settings.SelectionDuration, settings.SelectionEase, force: true);
        // An existing badge is configured even with an empty text, which hides what an earlier use
        // showed; a missing one is created only when there is text.
        if (_badge is not null)
        {
            _badge.Configure(settings.BadgeValue, settings.Colors);
        }
        else if (!string.IsNullOrEmpty(settings.BadgeValue))
        {
            CreateBadge()?.Setup(settings.BadgeValue, false);
        }

        if (Button is not null)
        {
            // Without the removal, a reused button would call OnClick once for every Configure it
            // has been through.
            Button.onClick.RemoveAllListeners();
            Button.onClick.AddListener(OnClick);
        }
    }

    public void SetSelection(bool isOn, bool animated)
    {
        if (_settings is not null)
        {
            Labels().SetLook(isOn, animated, _settings.SelectionDuration, _settings.SelectionEase);
        }
    }

    public void SetBadge(string value, bool animated)
    {
        // Avoids creating a badge only to hide it.
        if (_badge is null && string.IsNullOrEmpty(value))
        {
            return;
        }

        (_badge ?? CreateBadge())?.Setup(value, animated);
    }

    /// <summary>Takes the item out of use: both labels hidden, no running fade.</summary>
    public void HideLabels()
    {
        // Stopped first, so that a running fade does not go on working on labels that are out of
        // use.
        _labels?.Stop();
        SelectedText?.sceneObject.SetActive(false);
        DeselectedText?.sceneObject.SetActive(false);
    }

    protected override void OnDestroy() => _labels?.Stop();

    private SegmentLabels Labels() => _labels ??= new SegmentLabels(SelectedText, DeselectedText, completeRunning: false);

    private SegmentedControlsV2Badge? CreateBadge()
    {
        if (BadgeTemplate is null)
        {
            return null;
        }

        _badge = Instantiate<SegmentedControlsV2Badge>(BadgeTemplate, BadgeParent ?? transform);
        // Colours are set here because the callers follow with Setup, which handles only the text.
        // Before Configure there are no settings, so a default setup supplies them.
        _badge.Configure(_settings?.Colors ?? new SegmentedControlsColorSetup());
        return _badge;
    }

    private void OnClick() => _settings?.OnClick?.Invoke();
}
