/*
 * Forces the static reachability under one engine and reads it again under a second: null brings
 * the detected value back, and disposing the engine drops what was forced.
 */
namespace Hostbridge.Tests.Networking;

public sealed class ReachabilityTests
{
    [Theory]
    [InlineData(Reachability.NotReachable)]
    [InlineData(Reachability.ReachableViaCarrierDataNetwork)]
    [InlineData(Reachability.ReachableViaLocalAreaNetwork)]
    public void AForcedReachabilityHoldsUntilClearedAndForItsEngineOnly(Reachability forced)
    {
        Reachability detected;
        using (var engine = new TestEngine())
        {
            detected = Application.reachability;
            Application.ForceInternetReachability(forced);
            Assert.Equal(forced, Application.reachability);
            Application.ForceInternetReachability(null);
            Assert.Equal(detected, Application.reachability);
            // Still forced when the engine is disposed, so a value leaking into the next engine
            // would show below.
            Application.ForceInternetReachability(forced);
        }

        using var next = new TestEngine();
        Assert.Equal(detected, Application.reachability);
    }
}
