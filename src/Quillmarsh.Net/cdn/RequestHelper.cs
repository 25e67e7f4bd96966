using Hostbridge;

namespace Talvonar.Qoms;

/// <summary>The kept scene object's component on which every routine of the module runs.</summary>
internal sealed class RequestHelper : SceneBehaviour
{
}
