/*
 * Tells whether a package stores its resources raw or gzip-compressed.
 */
namespace Talvonar.ZEZ;

public enum ZEZDataType : byte
{
    TYPE_UNCOMPRESSED = 1,
    TYPE_COMPRESSED = 2,
}
