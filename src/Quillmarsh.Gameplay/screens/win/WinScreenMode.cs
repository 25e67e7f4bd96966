/*
 * Outside the tutorial, picks between a random numbered title and the fixed today's-goals one.
 */
namespace Quillmarsh;

public enum WinScreenMode
{
    Default = 0,
    TodaysGoals = 1,
}
