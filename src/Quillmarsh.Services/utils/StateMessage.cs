namespace Talvonar.Wrappers;

/// <summary>A plugin message that carries one state name.</summary>
[Serializable]
internal sealed class StateMessage
{
    public string? state;
}
