/*
 * Checks that exactly one report was sent and compares its six fields as one tuple, so that a
 * failure shows them all together; module, version and source are fixed.
 */
using Newtonsoft.Json.Linq;
using Xunit;

namespace Quillmarsh.Tests;

internal static class JObjectAssert
{
    /// <summary>Exactly one handled-failure event, with this reason, object and message.</summary>
    public static void Single(JObject[] reports, string reason, string obj, string message)
    {
        JObject report = Assert.Single(reports);
        Assert.Equal(
            ("Qoms", "1.3.2", "Qoms", reason, obj, message),
            ((string?)report["module"], (string?)report["version"], (string?)report["source"], (string?)report["reason"], (string?)report["object"], (string?)report["message"]));
    }
}
