/*
 * Lets ThemeKeyIndex read the key of any entry type.
 */
namespace Talvonar.Themes;

internal interface IKeyElement
{
    string? Key { get; set; }
}
