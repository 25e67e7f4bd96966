namespace Talvonar.Stats;

// Stored fields the current layout does not know, skipped by their codes.
internal static partial class StatsSerializer
{
    public static void SkipItem(byte[] bytes, ref int offset, SerializationDescriptionClassField field) =>
        SkipData(bytes, ref offset, field.Id, field.CollectionIds);

    /// <summary>
    /// Skips one value of a type code. Records are written without a length, so a class code (or an unknown
    /// code) has no width a reader can tell: such a file is refused as damaged rather than misread.
    /// </summary>
    public static void SkipData(byte[] bytes, ref int offset, byte code, byte[]? collectionIds)
    {
        switch ((SerializationDefaultTypes)code)
        {
            case SerializationDefaultTypes.tBool or SerializationDefaultTypes.tByte:
                Take(bytes, ref offset, 1);
                break;
            case SerializationDefaultTypes.tShort or SerializationDefaultTypes.tUShort or SerializationDefaultTypes.tChar:
                Take(bytes, ref offset, 2);
                break;
            case SerializationDefaultTypes.tInt or SerializationDefaultTypes.tUInt or SerializationDefaultTypes.tFloat:
                Take(bytes, ref offset, 4);
                break;
            case SerializationDefaultTypes.tLong or SerializationDefaultTypes.tUlong or SerializationDefaultTypes.tDouble:
                Take(bytes, ref offset, 8);
                break;
            case SerializationDefaultTypes.tString:
                int length = TextLength(bytes, ref offset);
                Take(bytes, ref offset, Math.Max(length, 0));
                break;
            case SerializationDefaultTypes.tArray or SerializationDefaultTypes.tList or SerializationDefaultTypes.tDictionary:
                SkipCollection(bytes, ref offset, code, collectionIds);
                break;
            default:
                throw new StatsFileFormatException("a stored field of code " + code + " cannot be skipped");
        }
    }

    private static void SkipCollection(byte[] bytes, ref int offset, byte code, byte[]? collectionIds)
    {
        if (collectionIds is null)
        {
            throw new StatsFileFormatException("a collection of code " + code + " inside a collection cannot be skipped");
        }

        short count = DeserializeShort(bytes, ref offset);
        for (int i = 0; i < count; i++)
        {
            SkipData(bytes, ref offset, collectionIds[0], null);
            if (code == (byte)SerializationDefaultTypes.tDictionary)
            {
                SkipData(bytes, ref offset, collectionIds[1], null);
            }
        }
    }
}
