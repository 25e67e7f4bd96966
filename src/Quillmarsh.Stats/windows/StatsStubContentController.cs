/*
 * Fills the page of an empty tab from the configuration's stub info and passes presses of its
 * button back to that configuration. Setup can run again for another tab, so it overwrites the
 * texts and replaces the listener. After a change of orientation, a routine rebuilds the layout
 * later.
 */
using System.Collections;
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;

namespace Talvonar.Stats;

/// <summary>What a tab shows without anything to list: a title, a sentence and, for some tabs, a play button.</summary>
public sealed class StatsStubContentController : SceneBehaviour
{
    public GlyphmeshText? _header;
    public GlyphmeshText? _description;
    public Button? _playButton;
    public RectTransform? _layoutRect;

    private StatsOverallTabConfigurationBase? _configuration;

    public void Setup(StatsOverallTabConfigurationBase configuration)
    {
        _configuration = configuration;
        (string? title, string? description, bool hasButton) = configuration.GetStubInfo();
        if (_header is not null)
        {
            _header.text = title ?? "";
        }

        if (_description is not null)
        {
            _description.text = description ?? "";
        }

        if (_playButton is not null)
        {
            _playButton.sceneObject.SetActive(hasButton);
            // Without this each Setup would add another listener, and after three calls one press
            // would run OnClick three times.
            _playButton.onClick.RemoveAllListeners();
            _playButton.onClick.AddListener(OnClick);
        }
    }

    public void OnOrientationChanged()
    {
        if (sceneObject.activeInTree)
        {
            StartRoutine(RebuildAfterTwoFrames());
        }
    }

    public void OnClick() => _configuration?.OnStubClickPlay();

    private IEnumerator RebuildAfterTwoFrames()
    {
        // Each null yield gives up one frame, so the layout is measured two frames after the
        // change and not during it.
        yield return null;
        yield return null;
        if (_layoutRect is not null)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(_layoutRect);
        }
    }
}
