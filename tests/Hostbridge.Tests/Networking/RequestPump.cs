/*
 * Sends a request and steps the engine on the calling thread until its operation is done, since
 * operations complete in a frame.
 */
using System.Diagnostics;
using Hostbridge.Networking;

namespace Hostbridge.Tests.Networking;

/// <summary>Steps an engine until a request's operation completes (a guard stops a hung test).</summary>
public static class RequestPump
{
    /// <summary>
    /// Returns the request it was given, whatever the outcome, so the caller still owns it and must
    /// dispose it.
    /// </summary>
    public static HostbridgeWebRequest Run(this TestEngine engine, HostbridgeWebRequest request)
    {
        HostbridgeWebRequestAsyncOperation operation = request.SendWebRequest();
        engine.UntilDone(operation);
        return request;
    }

    public static void UntilDone(this TestEngine engine, AsyncOperation operation)
    {
        var guard = Stopwatch.StartNew();
        while (!operation.isDone)
        {
            if (guard.Elapsed > TimeSpan.FromSeconds(30))
            {
                throw new TimeoutException("The request never completed.");
            }

            engine.Step();
            // The short sleep gives network work on other threads time between frames.
            Thread.Sleep(1);
        }
    }
}
