using Hostbridge.UI;

namespace DailyChallenge.Helpers;

/// <summary>Keeps a second rectangle placed and sized as this one, from the start and after each change of its size.</summary>
internal sealed class DailyChallengeRectDuplication : UIElement
{
    public RectTransform? _currentRect;
    public RectTransform? _targetRect;

    protected override void Start() => Copy();

    protected override void OnRectTransformDimensionsChange() => Copy();

    private void Copy()
    {
        if (_currentRect is null || _targetRect is null)
        {
            return;
        }

        _targetRect.pivot = _currentRect.pivot;
        _targetRect.anchorMin = _currentRect.anchorMin;
        _targetRect.anchorMax = _currentRect.anchorMax;
        _targetRect.anchoredPosition = _currentRect.anchoredPosition;
        _targetRect.sizeDelta = _currentRect.sizeDelta;
    }
}
