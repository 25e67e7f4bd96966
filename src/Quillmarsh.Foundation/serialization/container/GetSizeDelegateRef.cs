namespace Talvonar.Serializer;

public delegate void GetSizeDelegateRef<in T>(ref int size, T item);
