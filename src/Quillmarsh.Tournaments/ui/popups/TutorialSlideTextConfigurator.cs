/*
 * Gives a tutorial page its text once, at start, by handing the text field the localisation key
 * stored at the page's index; OnStart, where subclasses add their own part, runs only when a
 * controller is found.
 */
using Hostbridge;
using Talvonar.Localization;

namespace Talvonar.Tournaments.UI;

/// <summary>A tutorial page's text: the module settings' text key for this page, when it has one.</summary>
internal class TutorialSlideTextConfigurator : SceneBehaviour
{
    public LocalizedTmpTextField? _text;
    public int _slideIndex;

    /// <summary>
    /// A value assigned before Start is kept; Start falls back to the shared instance only when
    /// this is null.
    /// </summary>
    public TournamentsController? Controller { get; set; }

    protected override void Start()
    {
        Controller ??= TournamentsController.Instance;
        if (Controller is not null)
        {
            OnStart();
        }
    }

    protected virtual void OnStart()
    {
        IReadOnlyList<string>? keys = Controller!.AppInfoProvider?.Settings.TutorialDescKey;
        if (_text is not null && keys is not null && _slideIndex >= 0 && _slideIndex < keys.Count && !string.IsNullOrEmpty(keys[_slideIndex]))
        {
            _text.KeyProperty = keys[_slideIndex];
        }
    }
}
