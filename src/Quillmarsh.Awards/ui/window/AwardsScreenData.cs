using Talvonar.Ui;

namespace Talvonar.Awards.UI;

/// <summary>How the awards window was opened: its header button and the transition it closes with.</summary>
public sealed class AwardsScreenData
{
    public bool IsBackButtonType { get; init; }

    public IWindowTransition CloseTransition { get; init; } = new TalvTransition(TalvTransitionType.Back, TalvTransitionDirection.UpToDown);
}
