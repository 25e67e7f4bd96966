/*
 * Names the kinds of separator that GetSeparator can look up.
 */
namespace Talvonar.Localization;

public enum SeparatorType
{
    NumberGroupSeparator = 0,
    NumberDecimalSeparator = 1,
}
