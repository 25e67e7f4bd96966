namespace Hostbridge;

/// <summary>Which sides of a key use their weight; an unweighted side has the weight one third.</summary>
[Flags]
public enum KeyWeighting
{
    None = 0,
    In = 1,
    Out = 2,
    Both = In | Out,
}
