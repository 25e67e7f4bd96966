/*
 * Tests StartUpChain alone, with callbacks that log or count in place of the real steps. One test
 * feeds it every order of five service names and reads the steps' positions from a log; the other
 * holds back the player's progress to show that the module step needs it too.
 */
using Xunit;

namespace Quillmarsh.Tests.App;

// The steps that wait for several services run once, as soon as the last of them is ready, in every order
// the device utilities, support chat, split tests, configuration and localisation may report in.
public sealed class StartUpChainTests
{
    /// <summary>
    /// "utils" and "chat" have no case in the switch below: they are only logged, and so vary the
    /// positions at which the steps are expected.
    /// </summary>
    private static readonly string[] Services = ["utils", "chat", "split tests", "configuration", "localization"];

    public static TheoryData<string> ArrivalOrders()
    {
        var orders = new TheoryData<string>();
        foreach (IEnumerable<string> order in Permutations(Services))
        {
            // Each order travels as one comma-separated string, which the test splits again; five
            // names give 120 rows.
            orders.Add(string.Join(",", order));
        }

        return orders;
    }

    [Theory]
    [MemberData(nameof(ArrivalOrders))]
    public void Each_step_runs_once_right_after_the_last_service_it_waits_for(string arrivals)
    {
        string[] order = arrivals.Split(',');
        var log = new List<string>();
        var chain = new StartUpChain(() => log.Add("split-test step"), () => log.Add("module step"));
        // Reported first, so that the module step is left waiting only for what the loop delivers.
        chain.ProfileReady();

        foreach (string service in order)
        {
            // Logged before the call because a step runs inside it, which puts the step's entry
            // directly after the service that released it.
            log.Add(service);
            switch (service)
            {
                case "split tests":
                    chain.SplitTestsReady();
                    break;
                case "configuration":
                    chain.ConfigurationReady();
                    break;
                case "localization":
                    chain.LocalizationReady();
                    break;
            }
        }

        int splitTestStep = log.IndexOf("split-test step");
        int moduleStep = log.IndexOf("module step");
        // For "chat,split tests,configuration,localization,utils" the three services sit at 1, 2
        // and 3, so the split-test step must be at 4, the module step at 5, and "utils" follows at
        // 6.
        Assert.Equal(new[] { log.IndexOf("split tests"), log.IndexOf("configuration"), log.IndexOf("localization") }.Max() + 1, splitTestStep);
        Assert.Equal(splitTestStep + 1, moduleStep);
        // IndexOf finds only the first entry, so a repeated step has to be ruled out here.
        Assert.Single(log, "split-test step");
        Assert.Single(log, "module step");
    }

    [Fact]
    public void The_module_step_waits_for_the_players_progress()
    {
        int modules = 0;
        var chain = new StartUpChain(() => { }, () => modules++);
        chain.SplitTestsReady();
        chain.ConfigurationReady();
        chain.LocalizationReady();
        Assert.Equal(0, modules);

        chain.ProfileReady();

        Assert.Equal(1, modules);
    }

    /// <summary>
    /// Puts each item in front of every order of the remaining ones: for a and b it yields "a, b"
    /// and then "b, a". A list of one item or none is its own only order and ends the recursion.
    /// </summary>
    private static IEnumerable<IEnumerable<string>> Permutations(IReadOnlyList<string> items)
    {
        if (items.Count <= 1)
        {
            yield return items;
            yield break;
        }

        for (int i = 0; i < items.Count; i++)
        {
            var rest = items.Where((_, j) => j != i).ToArray();
            foreach (IEnumerable<string> tail in Permutations(rest))
            {
                yield return tail.Prepend(items[i]);
            }
        }
    }
}
