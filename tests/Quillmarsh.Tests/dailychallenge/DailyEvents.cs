using Newtonsoft.Json.Linq;
using Quillmarsh.Platform;

namespace Quillmarsh.Tests.DailyChallenge;

/// <summary>The analytics events a test's plugins received, by name, with their parameters.</summary>
public static class DailyEvents
{
    public static (string Name, JObject Params)[] Sent(PluginGame plugins) => Sent(plugins.Host);

    public static (string Name, JObject Params)[] Sent(DesktopPluginHost host) =>
        host.Calls.Where(c => c.Method == "AnalyticsSendEvent").Select(c => ((string)c.Args[0]!, JObject.Parse((string)c.Args[1]!))).ToArray();

    public static JObject[] Named(PluginGame plugins, string name) => Named(plugins.Host, name);

    public static JObject[] Named(DesktopPluginHost host, string name) => Sent(host).Where(e => e.Name == name).Select(e => e.Params).ToArray();

    /// <summary>The one event of the name, with the given parameters among its own.</summary>
    public static JObject One(DesktopPluginHost host, string name, params (string Key, string Value)[] expected)
    {
        JObject sent = Xunit.Assert.Single(Named(host, name));
        Xunit.Assert.Equal(expected, expected.Select(e => (e.Key, (string?)sent[e.Key] ?? "")).ToArray());
        return sent;
    }

    /// <summary>The "message" texts of the module's "dc_error" events.</summary>
    public static string[] Errors(PluginGame plugins) => Named(plugins, "dc_error").Select(p => (string)p["message"]!).ToArray();
}
