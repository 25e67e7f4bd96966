namespace Hostbridge.Networking;

/// <summary>
/// What one engine's web requests hold in response bodies together while they are received. The limit of one
/// body alone lets many concurrent downloads from a hostile server fill the memory; each received piece
/// is taken from this shared budget, and given back when its request ends.
/// </summary>
internal sealed class WebRequestBodyBudget
{
    private long _held;

    public static WebRequestBodyBudget For(Engine engine) => EngineLocal<WebRequestBodyBudget>.Of(engine, static _ => new WebRequestBodyBudget());

    /// <summary>
    /// Takes the bytes when all bodies together stay within the limit. Otherwise nothing is taken and the request's
    /// own <paramref name="held"/> bytes are given back in the same step, so requests that reach the limit together
    /// see the room the failed one leaves and do not all fail.
    /// </summary>
    public bool TryTake(long bytes, long limit, long held)
    {
        while (true)
        {
            long total = Interlocked.Read(ref _held);
            bool fits = total + bytes <= limit;
            long next = fits ? total + bytes : total - held;
            if (Interlocked.CompareExchange(ref _held, next, total) == total)
            {
                return fits;
            }
        }
    }

    public void Give(long bytes) => Interlocked.Add(ref _held, -bytes);
}
