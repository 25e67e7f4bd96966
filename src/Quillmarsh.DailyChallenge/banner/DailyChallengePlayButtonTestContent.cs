/*
 * Acts as play-button content with no logic of its own: showing and hiding toggle its scene
 * object, and the empty overrides only satisfy the base class.
 */
using Hostbridge;
using Hostbridge.UI;

namespace DailyChallenge;

/// <summary>The plainest play content: a view that shows and hides, and does nothing else.</summary>
internal sealed class DailyChallengePlayButtonTestContent : DailyChallengePlayButtonAbstractContent
{
    public RectTransform? _root;
    public SceneObject? _content;
    public LayoutElement? LayoutElementComponent;

    public override LayoutElement? LayoutElement => LayoutElementComponent;

    public override RectTransform? Rect => _root;

    public override void Init()
    {
    }

    /// <summary>
    /// Switches the whole scene object, not just _content, so children go with it.
    /// </summary>
    public override void Show() => sceneObject.SetActive(true);

    public override void Hide() => sceneObject.SetActive(false);

    public override void Subscribe()
    {
    }

    public override void Unsubscribe()
    {
    }

    public override void OnClick()
    {
    }
}
