namespace Talvonar.Serializer;

public delegate T DeserializeDelegateDesc<out T>(byte[] bytes, ref int offset, SerializationDescription? description);
