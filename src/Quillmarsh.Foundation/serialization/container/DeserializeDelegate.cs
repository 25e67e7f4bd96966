namespace Talvonar.Serializer;

internal delegate T DeserializeDelegate<out T>(byte[] bytes, ref int offset);
