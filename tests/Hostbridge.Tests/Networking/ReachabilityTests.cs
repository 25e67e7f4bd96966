namespace Hostbridge.Tests.Networking;

public sealed class ReachabilityTests
{
    [Theory]
    [InlineData(NetworkReachability.NotReachable)]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork)]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork)]
    public void AForcedReachabilityHoldsUntilClearedAndForItsEngineOnly(NetworkReachability forced)
    {
        NetworkReachability detected;
        using (var engine = new TestEngine())
        {
            detected = Application.internetReachability;
            Application.ForceInternetReachability(forced);
            Assert.Equal(forced, Application.internetReachability);
            Application.ForceInternetReachability(null);
            Assert.Equal(detected, Application.internetReachability);
            Application.ForceInternetReachability(forced);
        }

        using var next = new TestEngine();
        Assert.Equal(detected, Application.internetReachability);
    }
}
