namespace Quillmarsh;

public sealed partial class AbTestAdaptiveLogicController
{
    /// <summary>Speed segments; the member's name is what is stored.</summary>
    public enum TlTypeUser
    {
        mediumSegment = 0,
        slowSegment = 1,
        fastSegment = 2,
    }
}
