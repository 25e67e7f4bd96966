/*
 * Shows one segment as a button with a pair of labels and a counter. Setup must come first: it
 * stores the settings and creates the label helper, and until then SetSelection does nothing and
 * SelectionIsOn reads false. Clicks go to the callback in the settings, and OnDestroy stops the
 * label helper.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;

namespace Talvonar.Ui;

/// <summary>One segment of the first control version: two labels, a button and an optional counter.</summary>
internal class SegmentedControlsItem : SceneBehaviour
{
    private SegmentedControlsItemSetup? _settings;
    private SegmentLabels? _labels;
    /// <summary>
    /// Stays -1 until SetCounter first runs, which tells an unset counter from a real 0.
    /// </summary>
    private int _counterValue = -1;
    private bool _counterIsOn;

    public GlyphmeshText? SelectedText { get; set; }

    public GlyphmeshText? DeselectedText { get; set; }

    public Button? Button { get; set; }

    public GlyphmeshText? CounterText { get; set; }

    public SceneObject? CounterObject { get; set; }

    public int CounterValue => _counterValue;

    public bool CounterIsOn => _counterIsOn;

    public bool SelectionIsOn => _labels?.IsOn ?? false;

    internal void Setup(SegmentedControlsItemSetup settings)
    {
        _settings = settings;
        // The labels' present alphas are captured here, before SetLook below is called; a missing
        // label counts as 1.
        _labels = new SegmentLabels(SelectedText, DeselectedText, completeRunning: true)
        {
            SelectionAlpha = SelectedText?.color.a ?? 1f,
            DeselectionAlpha = DeselectedText?.color.a ?? 1f,
        };
        _labels.SetText(settings.Text);
        SetCounter(settings.CounterValue, false);
        Button?.onClick.AddListener(OnClick);
        _labels.SetLook(false, false, settings.SelectionDuration, settings.SelectionEase, force: true);
    }

    public void SetSelection(bool isOn, bool animated)
    {
        if (_settings is not null)
        {
            _labels?.SetLook(isOn, animated, _settings.SelectionDuration, _settings.SelectionEase);
        }
    }

    /// <summary>Shows the counter exactly when it is not 0; both paths end alike.</summary>
    public void SetCounter(int value, bool animated)
    {
        _counterValue = value;
        // Negative values count as on too: -1 shows the counter and only 0 hides it.
        _counterIsOn = value != 0;
        if (CounterText is not null)
        {
            CounterText.text = SegmentedCounterText.For(value);
        }

        CounterObject?.SetActive(_counterIsOn);
    }

    protected override void OnDestroy() => _labels?.Stop();

    private void OnClick() => _settings?.OnClick?.Invoke();
}
