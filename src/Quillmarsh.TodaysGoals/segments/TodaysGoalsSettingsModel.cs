/*
 * Settings as pairs of key and text, typed later by the settings loader.
 */
namespace TodaysGoals.Model;

[Serializable]
internal sealed class TodaysGoalsSettingsModel
{
    public Dictionary<string, string>? Content;
}
