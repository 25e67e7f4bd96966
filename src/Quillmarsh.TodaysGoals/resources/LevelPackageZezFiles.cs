namespace TodaysGoals;

public enum LevelPackageZezFiles
{
    Content = 0,
}
