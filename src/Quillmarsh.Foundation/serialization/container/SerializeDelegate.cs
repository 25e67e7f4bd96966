namespace Talvonar.Serializer;

public delegate void SerializeDelegate<in T>(byte[] bytes, ref int offset, T item);
