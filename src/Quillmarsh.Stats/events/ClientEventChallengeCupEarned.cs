/*
 * Reports an earned challenge cup, identified by its year and month.
 */
namespace Talvonar.Stats;

internal sealed class ClientEventChallengeCupEarned : ClientEventBase
{
    public int Year;
    public int Month;

    public override string LogString() => Pairs(("year", Year), ("month", Month));
}
