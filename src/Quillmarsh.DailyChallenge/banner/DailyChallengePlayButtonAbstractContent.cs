using Hostbridge;
using Hostbridge.UI;

namespace DailyChallenge;

/// <summary>Optional content of a play button, made from a template of the play-button content settings.</summary>
internal abstract class DailyChallengePlayButtonAbstractContent : SceneBehaviour
{
    public abstract LayoutElement? LayoutElement { get; }

    public abstract RectTransform? Rect { get; }

    public abstract void Init();

    public abstract void Show();

    public abstract void Hide();

    public abstract void Subscribe();

    public abstract void Unsubscribe();

    public abstract void OnClick();
}
