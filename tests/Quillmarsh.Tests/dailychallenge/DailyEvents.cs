using Newtonsoft.Json.Linq;

namespace Quillmarsh.Tests.DailyChallenge;

/// <summary>The analytics events a test's plugins received, by name, with their parameters.</summary>
public static class DailyEvents
{
    public static (string Name, JObject Params)[] Sent(PluginGame plugins) =>
        plugins.CallsOf("AnalyticsSendEvent").Select(c => ((string)c.Args[0]!, JObject.Parse((string)c.Args[1]!))).ToArray();

    public static JObject[] Named(PluginGame plugins, string name) => Sent(plugins).Where(e => e.Name == name).Select(e => e.Params).ToArray();

    /// <summary>The "message" texts of the module's "dc_error" events.</summary>
    public static string[] Errors(PluginGame plugins) => Named(plugins, "dc_error").Select(p => (string)p["message"]!).ToArray();
}
