using Hostbridge;

namespace FrameBench;

/// <summary>A behaviour with per-frame work as small as a real idle one: it only looks at the clock.</summary>
public sealed class IdleBehaviour : SceneBehaviour
{
    public float Seen;

    protected override void Update() => Seen = Time.frameDelta;

    protected override void LateUpdate() => Seen += Time.unscaledFrameDelta;
}
