namespace Talvonar.Serializer;

public delegate T DeserializeDelegate<out T>(byte[] bytes, ref int offset);
