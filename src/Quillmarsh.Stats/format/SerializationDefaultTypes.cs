namespace Talvonar.Stats;

/// <summary>The type codes of fields in the statistics file's description.</summary>
internal enum SerializationDefaultTypes : byte
{
    tBool = 200,
    tByte = 201,
    tShort = 202,
    tUShort = 203,
    tInt = 204,
    tUInt = 205,
    tLong = 206,
    tUlong = 207,
    tString = 208,
    tArray = 209,
    tList = 210,
    tDictionary = 211,
    tChar = 212,
    tFloat = 213,
    tDouble = 214,
}
