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

    /// <summary>Takes the bytes when all bodies together stay within the limit; false (nothing taken) otherwise.</summary>
    public bool TryTake(long bytes, long limit)
    {
        while (true)
        {
            long held = Interlocked.Read(ref _held);
            if (held + bytes > limit)
            {
                return false;
            }

            if (Interlocked.CompareExchange(ref _held, held + bytes, held) == held)
            {
                return true;
            }
        }
    }

    public void Give(long bytes) => Interlocked.Add(ref _held, -bytes);
}
