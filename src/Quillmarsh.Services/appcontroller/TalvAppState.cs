/*
 * Member names must equal the plugin's state texts, lower case included.
 */
namespace Talvonar.Wrappers;

public enum TalvAppState
{
    background = 0,
    foreground = 1,
}
