namespace Talvonar.RateUs;

public partial class RateUsLogicController
{
    /// <summary>Failures per level: cell 0 the level played now, cell 1 the level just won, then earlier levels, newest first.</summary>
    public sealed class FailedCounter
    {
        public List<int> Array = new();
    }
}
