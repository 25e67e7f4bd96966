namespace Talvonar.Serializer;

internal delegate T DeserializeDelegateDesc<out T>(byte[] bytes, ref int offset, SerializationDescription? description);
