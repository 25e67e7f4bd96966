/*
 * Pairs a kind of separator with its text for GetSeparator.
 */
namespace Talvonar.Localization;

[Serializable]
public class SeparatorInfo
{
    public SeparatorType type;

    public string? separator;
}
