using Newtonsoft.Json.Linq;
using Quillmarsh.Tests.App.Menu;

namespace Quillmarsh.Tests.Stats.Tutorial;

/// <summary>What the statistics popup tests share over the menu scene: the time a popup's animation takes, and the events sent.</summary>
internal static class StatsPopupSteps
{
    public const float Settle = 1f;

    /// <summary>The parameters of the analytics events of one name sent so far, of one placement when given.</summary>
    public static JObject[] Events(MenuScene scene, string name, string? placement = null) =>
    [
        .. scene.Game.Plugins.Analytics.ReadEvents()
            .Where(e => (string?)e["event"] == name)
            .Select(e => (JObject)e["params"]!)
            .Where(p => placement is null || (string?)p["placement"] == placement),
    ];
}
