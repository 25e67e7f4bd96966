/*
 * Names two sideways behaviours, Wrap and Overflow, numbered like those of HorizontalOverflow.
 */
namespace Hostbridge.UI;

public enum HorizontalWrapMode
{
    Wrap = 0,
    Overflow = 1,
}
