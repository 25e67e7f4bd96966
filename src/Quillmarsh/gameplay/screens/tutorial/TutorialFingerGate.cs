using System.Collections;
using Hostbridge;

namespace Quillmarsh;

/// <summary>
/// When the finger may guide. On the last word the player gets room to try: the finger comes back only from the
/// third touch end on, or 30 s after the wait started.
/// </summary>
public sealed class TutorialFingerGate
{
    private const float LastWordWait = 30f;

    private readonly MonoBehaviour _host;

    private readonly Action _again;

    private int lastWordTry;

    private bool isTimeOverFindWord;

    private Coroutine? lastFindAnim;

    public TutorialFingerGate(MonoBehaviour host, Action again)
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
            lastFindAnim = _host.StartCoroutine(WaitLastWord());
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
            _host.StopCoroutine(lastFindAnim);
            lastFindAnim = null;
        }
    }

    private IEnumerator WaitLastWord()
    {
        yield return new WaitForSeconds(LastWordWait);
        lastFindAnim = null;
        isTimeOverFindWord = true;
        _again();
    }
}
