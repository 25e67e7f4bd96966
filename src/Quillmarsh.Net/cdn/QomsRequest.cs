/*
 * Turns the download fraction of a web request into a percentage for listeners: the helper runs
 * Watch, which samples the fraction once a frame and writes it through the Progress setter, where
 * anything but a rise is dropped.
 */
using System.Collections;
using Hostbridge;
using Talvonar.Backend.WebRequests;

namespace Talvonar.Qoms;

/// <summary>The handle of a content-delivery request; its progress only rises, from 0 to 100.</summary>
internal sealed class QomsRequest : IQomsRequest
{
    private int _progress;
    private Coroutine? _watch;

    public QomsRequest(ulong id) => Id = id;

    public event Action<int>? OnProgressChanged;

    public ulong Id { get; }

    public int Progress
    {
        get => _progress;
        set
        {
            // A download that begins again at 0 raises no event until it passes the value already
            // reached.
            if (value <= _progress)
            {
                return;
            }

            _progress = Math.Min(value, 100);
            OnProgressChanged?.Invoke(_progress);
        }
    }

    public void StartWatchingWebRequest(RequestHelper requestHelper, WebRequest webRequest)
    {
        // A handle watches one download at a time, so the old routine is stopped before its field
        // is overwritten.
        StopWatchingWebRequest(requestHelper);
        _watch = requestHelper.StartRoutine(Watch(webRequest));
    }

    public void StopWatchingWebRequest(RequestHelper requestHelper)
    {
        if (_watch is not null)
        {
            requestHelper.StopRoutine(_watch);
            _watch = null;
        }
    }

    private IEnumerator Watch(WebRequest webRequest)
    {
        while (Progress < 100)
        {
            yield return null;
            float downloaded = webRequest.DownloadProgress;
            Progress = (int)(downloaded * 100f);
            if (downloaded >= 1f)
            {
                yield break;
            }
        }
    }
}
