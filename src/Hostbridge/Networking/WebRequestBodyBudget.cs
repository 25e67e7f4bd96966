namespace Hostbridge.Networking;

/// <summary>
/// What one engine's web requests hold in memory together: response bodies as they are received and once
/// complete, and what is made from them (an unpacked copy, a text) until each request's download handler is
/// released. The limit of one body alone lets many downloads from a hostile server fill the memory, and a body
/// counted only while it arrives lets completed ones and their copies pile up; so every such byte is taken from
/// this shared budget and given back when its handler lets go of it.
/// </summary>
internal sealed class WebRequestBodyBudget
{
    private long _held;

    public static WebRequestBodyBudget For(Engine engine) => EngineLocal<WebRequestBodyBudget>.Of(engine, static _ => new WebRequestBodyBudget());

    /// <summary>What all handlers of the engine hold now.</summary>
    public long Held => Interlocked.Read(ref _held);

    /// <summary>
    /// Takes the bytes when all bodies together stay within the limit. Otherwise nothing is taken and the caller's
    /// own <paramref name="held"/> bytes are given back in the same step, so bodies that reach the limit together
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
