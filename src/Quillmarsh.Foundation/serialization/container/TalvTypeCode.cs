/*
 * Gives the one-byte codes that TalvValueCodec's descriptors write for built-in types and
 * collections; a record writes its own class id in the same place, so these begin at 200, where
 * class ids must stop.
 */
namespace Talvonar.Serializer;

/// <summary>Type codes of container descriptions; codes below 200 are record class ids.</summary>
internal static class TalvTypeCode
{
    public const byte Bool = 200;
    public const byte Byte = 201;
    public const byte Short = 202;
    public const byte UShort = 203;
    public const byte Int = 204;
    public const byte UInt = 205;
    public const byte Long = 206;
    public const byte ULong = 207;
    public const byte String = 208;
    public const byte Array = 209;
    public const byte List = 210;
    public const byte Dictionary = 211;
    public const byte Reserved2 = 212;
    public const byte Reserved4 = 213;
    public const byte Reserved8 = 214;
}
