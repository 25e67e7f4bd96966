namespace Talvonar.Extensions;

public static class SystemStringExt
{
    /// <summary>The value of that name; a name the enumeration lacks raises the parse error.</summary>
    public static T ParseToEnum<T>(this string text)
        where T : struct, Enum => Enum.Parse<T>(text);
}
