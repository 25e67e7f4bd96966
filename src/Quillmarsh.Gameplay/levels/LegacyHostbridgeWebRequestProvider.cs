/*
 * Runs each download or size query as a routine on a HostbridgeWebRequestListener, which the
 * constructor creates together with its scene object. The public methods only start a routine;
 * results come through the callbacks. A download ends in either onComplete or onError, while a
 * size query has a single callback and reports failure as a number.
 */
using System.Collections;
using System.Globalization;
using Hostbridge;
using Hostbridge.Networking;

namespace Quillmarsh;

// Reads level files (shipped or local) through the engine's web request, as frame-stepped routines on a
// scene object of its own that survives scene loads.
public sealed class LegacyHostbridgeWebRequestProvider
{
    private readonly HostbridgeWebRequestListener _listener;

    public LegacyHostbridgeWebRequestProvider()
    {
        _listener = new SceneObject("HostbridgeWebRequestProvider").Add<HostbridgeWebRequestListener>();
    }

    // timeOut in whole seconds; every callback may be missing.
    public void Download(string url, int timeOut, Action<float>? onProgress, Action<HostbridgeWebRequest>? onComplete, Action<Exception>? onError)
    {
        _listener.Download(url, timeOut, onProgress, onComplete, onError);
    }

    /// <summary>
    /// Gives -1 when the request fails and 0 when it succeeds without a readable Content-Length.
    /// </summary>
    public void GetFileSize(string url, Action<long>? onComplete)
    {
        _listener.GetSize(url, onComplete);
    }

    public sealed class HostbridgeWebRequestListener : SceneBehaviour
    {
        protected override void Awake()
        {
            KeepAcrossScenes(sceneObject);
        }

        public void Download(string url, int timeOut, Action<float>? onProgress, Action<HostbridgeWebRequest>? onComplete, Action<Exception>? onError)
        {
            StartRoutine(Request(url, timeOut, onProgress, onComplete, onError));
        }

        public void GetSize(string url, Action<long>? onComplete)
        {
            StartRoutine(GetFileSize(url, onComplete));
        }

        private static IEnumerator Request(string url, int timeOut, Action<float>? onProgress, Action<HostbridgeWebRequest>? onComplete, Action<Exception>? onError)
        {
            // The using spans the whole routine, so the request handed to onComplete is disposed
            // soon after the callback; its data must be read or copied inside the callback.
            using var request = HostbridgeWebRequest.Get(url);
            request.SetRequestHeader("keep-alive", "timeout=5, max=1000");
            request.timeout = timeOut;
            request.disposeDownloadHandlerOnDispose = true;
            request.SendWebRequest();
            yield return null;
            // Progress is reported only while the request is still running, so a quick one may
            // report none and a final value of 1 is not promised.
            while (!request.isDone)
            {
                onProgress?.Invoke(request.downloadProgress);
                yield return null;
            }
            // An error text alone counts as failure, even with neither flag set.
            if (request.isHttpError || request.isNetworkError || !string.IsNullOrEmpty(request.error))
            {
                onError?.Invoke(new Exception(request.error));
            }
            else
            {
                onComplete?.Invoke(request);
            }
            yield return null;
        }

        private static IEnumerator GetFileSize(string url, Action<long>? onComplete)
        {
            // HEAD asks for the headers without the body, so a large file need not be downloaded
            // to learn its size.
            using var request = HostbridgeWebRequest.Head(url);
            request.SendWebRequest();
            while (!request.isDone)
            {
                yield return null;
            }
            if (request.isHttpError || request.isNetworkError || !string.IsNullOrEmpty(request.error))
            {
                onComplete?.Invoke(-1);
                yield break;
            }
            var length = request.GetResponseHeader("Content-Length");
            onComplete?.Invoke(long.TryParse(length, NumberStyles.Integer, CultureInfo.InvariantCulture, out var size) ? size : 0);
        }
    }
}
