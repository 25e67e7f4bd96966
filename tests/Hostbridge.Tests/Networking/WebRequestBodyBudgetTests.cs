using Hostbridge.Networking;

namespace Hostbridge.Tests.Networking;

public sealed class WebRequestBodyBudgetTests
{
    // Three bodies of 260 bytes under a limit of 800: the one whose next piece does not fit fails and its bytes
    // are free at once, so the others' next pieces fit even before the failed request has ended.
    [Fact]
    public void A_body_past_the_shared_limit_gives_its_bytes_back_as_it_fails()
    {
        var budget = new WebRequestBodyBudget();
        Assert.All(new[] { 260L, 260L, 260L }, held => Assert.True(budget.TryTake(held, 800, 0)));

        Assert.False(budget.TryTake(30, 800, 260));
        Assert.True(budget.TryTake(30, 800, 260));
        Assert.True(budget.TryTake(30, 800, 260));
        Assert.False(budget.TryTake(300, 800, 290));
    }
}
