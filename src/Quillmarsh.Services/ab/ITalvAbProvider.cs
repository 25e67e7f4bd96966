namespace Talvonar.Wrappers;

public interface ITalvAbProvider
{
    /// <summary>The group of the test named after the enumeration; value 0 when the user is in no known group.</summary>
    T GetGroup<T>()
        where T : struct, Enum;
}
