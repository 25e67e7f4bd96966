/*
 * Kinds of value that a metric's provider declares it reports.
 */
namespace Talvonar.Stats;

internal enum ParameterValueType
{
    Int = 0,
    Percent = 1,
    Time = 2,
}
