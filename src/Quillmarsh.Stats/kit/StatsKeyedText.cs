using Hostbridge;
using Hostbridge.Glyphmesh;

namespace Talvonar.Stats;

/// <summary>A label showing the statistics text of a key, shaped for right-to-left languages, each time it is shown.</summary>
internal sealed class StatsKeyedText : SceneBehaviour
{
    public string? _key;

    protected override void OnEnable()
    {
        if (_key is not null && Get<GlyphmeshText>() is { } text && StatsManagerContext.Manager is { } manager)
        {
            text.text = manager.GetTextLocalized(_key, true) ?? "";
        }
    }
}
