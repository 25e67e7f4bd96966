/*
 * Gives package headers the name hash they are looked up by.
 */
namespace Talvonar.ZEZ;

public abstract class ZEZHeaderBase
{
    public uint hash_name;
}
