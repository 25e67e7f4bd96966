namespace Talvonar.Serializer;

internal delegate void SerializeDelegate<in T>(byte[] bytes, ref int offset, T item);
