/*
 * Types the ITalvUtils.StatusBar property; an unassigned field holds Default, the zero value.
 */
namespace Talvonar.Utils;

public enum StatusBarStyle
{
    Default = 0,
    Light = 1,
    Dark = 2,
}
