/*
 * Its member name is the resource name looked up in level packages.
 */
namespace TodaysGoals;

internal enum LevelPackageZezFiles
{
    Content = 0,
}
