using Hostbridge;

namespace FrameBench;

/// <summary>A behaviour with per-frame work as small as a real idle one: it only looks at the clock.</summary>
public sealed class IdleBehaviour : MonoBehaviour
{
    public float Seen;

    protected override void Update() => Seen = Time.deltaTime;

    protected override void LateUpdate() => Seen += Time.unscaledDeltaTime;
}
