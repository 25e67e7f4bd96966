/*
 * Groups the settings keyed by enumeration member names, adding no members.
 */
namespace Talvonar.Themes;

public abstract class AbstractThemeSettingEnumBased : AbstractThemeSettingBase
{
}
