namespace Hostbridge;

/// <summary>Holds while the condition is true; checked once a frame after Update.</summary>
public sealed class WaitWhile : ConditionWait
{
    private readonly Func<bool> _predicate;

    public WaitWhile(Func<bool> predicate) => _predicate = predicate;

    public override bool stillWaiting => _predicate();
}
