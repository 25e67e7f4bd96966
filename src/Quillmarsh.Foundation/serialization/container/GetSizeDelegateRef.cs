namespace Talvonar.Serializer;

internal delegate void GetSizeDelegateRef<in T>(ref int size, T item);
