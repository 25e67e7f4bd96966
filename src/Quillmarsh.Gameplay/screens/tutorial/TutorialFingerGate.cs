using System.Collections;
using Hostbridge;

namespace Quillmarsh;

/// <summary>
/// When the finger may guide. On the last word the player gets room to try: the finger comes back only from the
/// third touch end on, or 30 s after the wait started.
/// </summary>
internal sealed class TutorialFingerGate
{
    private const float LastWordWait = 30f;

    private readonly SceneBehaviour _host;

    private readonly Action _again;

    private int lastWordTry;

    private bool isTimeOverFindWord;

    private Coroutine? lastFindAnim;

    public TutorialFingerGate(SceneBehaviour host, Action again)
    {
        _host = host;
        _again = again;
    }

    public bool MayShow(int wordsLeft)
    {
        if (wordsLeft <= 0)
        {
            return false;
        }

        if (wordsLeft != 1)
        {
            return true;
        }

        if (lastWordTry == 0)
        {
            lastFindAnim = _host.StartRoutine(WaitLastWord());
        }

        if (lastWordTry <= 1 && !isTimeOverFindWord)
        {
            lastWordTry++;
            return false;
        }

        return true;
    }

    public void Stop()
    {
        if (lastFindAnim != null)
        {
            _host.StopRoutine(lastFindAnim);
            lastFindAnim = null;
        }
    }

    private IEnumerator WaitLastWord()
    {
        yield return Wait.Seconds(LastWordWait);
        lastFindAnim = null;
        isTimeOverFindWord = true;
        _again();
    }
}
