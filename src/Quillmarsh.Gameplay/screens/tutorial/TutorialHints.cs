using System.Collections;
using Hostbridge;

namespace Quillmarsh;

/// <summary>
/// The tutorial panel's texts: a praise for each found word and, 2 s later, the explanation of the next kind of
/// word. A newer find cancels an explanation still waiting, so only the newest one shows.
/// </summary>
internal sealed class TutorialHints
{
    public static readonly string[] hintPraise =
    [
        "tutorial.hint.praise.first",
        "tutorial.hint.praise.second",
        "tutorial.hint.praise.third",
    ];

    public static readonly string[] hintTextHelp =
    [
        "tutorial.hint.vertical",
        "tutorial.hint.horizontal",
        "tutorial.hint.diagonal",
        "tutorial.hint.word",
    ];

    private const float ExplanationDelay = 2f;

    private readonly SceneBehaviour _host;

    private readonly Func<string, string> _localize;

    private readonly Action<string> _showExplanation;

    private int _indexPraise;

    private Coroutine? _changeText;

    public TutorialHints(SceneBehaviour host, Func<string, string> localize, Action<string> showExplanation)
    {
        _host = host;
        _localize = localize;
        _showExplanation = showExplanation;
    }

    /// <summary>The praise for a found word; past the last praise the first one again, with no explanation.</summary>
    public string GetHintText()
    {
        if (_indexPraise >= hintPraise.Length)
        {
            return _localize(hintPraise[0]);
        }

        string praise = _localize(hintPraise[_indexPraise]);
        _indexPraise++;
        StopExplanation();
        _changeText = _host.StartRoutine(ChangeText());
        return praise;
    }

    public void StopExplanation()
    {
        if (_changeText != null)
        {
            _host.StopRoutine(_changeText);
            _changeText = null;
        }
    }

    private IEnumerator ChangeText()
    {
        yield return Wait.Seconds(ExplanationDelay);
        _changeText = null;
        _showExplanation(_localize(hintTextHelp[_indexPraise]));
    }
}
