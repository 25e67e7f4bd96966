namespace Hostbridge;

/// <summary>Holds until the condition is true; checked once a frame after Update.</summary>
public sealed class WaitUntil : ConditionWait
{
    private readonly Func<bool> _predicate;

    public WaitUntil(Func<bool> predicate) => _predicate = predicate;

    public override bool stillWaiting => !_predicate();
}
