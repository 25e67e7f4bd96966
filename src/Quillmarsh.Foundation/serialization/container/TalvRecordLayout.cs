using System.Reflection;

namespace Talvonar.Serializer;

/// <summary>
/// A record class's container codec, made once from its attributes: its class id, its fields in
/// ascending index order and its fixed class entry. Reading follows the record rule: fields the
/// data describes but the class lacks are skipped, fields the data lacks keep their defaults.
/// </summary>
internal sealed class TalvRecordLayout
{
    private static readonly Dictionary<Type, TalvRecordLayout> Layouts = [];
    private static readonly object Gate = new();

    [ThreadStatic]
    private static int _depth;

    private readonly Dictionary<byte, Field> _byIndex = [];
    private Field[] _fields = [];
    private int _fixedSize;

    private TalvRecordLayout(Type type, byte classId)
    {
        Type = type;
        ClassId = classId;
    }

    public Type Type { get; }

    public byte ClassId { get; }

    /// <summary>The class entry: id, field count, then each field's index and type descriptor.</summary>
    public byte[] ClassEntry { get; private set; } = [];

    /// <summary>This class first, then every other class its fields reach, each once.</summary>
    public IReadOnlyList<TalvRecordLayout> Reached
    {
        get
        {
            var reached = new List<TalvRecordLayout> { this };
            for (int i = 0; i < reached.Count; i++)
            {
                foreach (Field member in reached[i]._fields)
                {
                    foreach (TalvRecordLayout layout in member.Codec.Records)
                    {
                        if (!reached.Contains(layout))
                        {
                            reached.Add(layout);
                        }
                    }
                }
            }

            return reached;
        }
    }

    /// <exception cref="InvalidOperationException">The type is not a record the container can hold.</exception>
    public static TalvRecordLayout Of(Type type)
    {
        lock (Gate)
        {
            if (Layouts.TryGetValue(type, out TalvRecordLayout? known))
            {
                return known;
            }

            var attribute = type.GetCustomAttribute<TalvSerializerClassAttribute>(false)
                ?? throw new InvalidOperationException($"{type.Name} has no container class id.");
            if (type.IsValueType || type.GetConstructor(Type.EmptyTypes) is null)
            {
                throw new InvalidOperationException($"{type.Name} needs a constructor without arguments.");
            }

            var layout = new TalvRecordLayout(type, attribute.ClassId);
            Layouts[type] = layout;
            try
            {
                layout.Build();
                layout.RequireFinite([]);
            }
            catch
            {
                Layouts.Remove(type);
                throw;
            }

            return layout;
        }
    }

    public T? CheckNull<T>(T? item)
        where T : class
    {
        if (item is not null)
        {
            return item;
        }

        TalvSerializer.LogNullRef(Type);
        return (T)Activator.CreateInstance(Type)!;
    }

    public void AddSize(ref int size, object? item)
    {
        item = CheckNull(item);
        size += _fixedSize;
        foreach (Field field in _fields)
        {
            if (field.Codec.FixedSize is null)
            {
                field.Codec.AddSize(ref size, field.Info.GetValue(item));
            }
        }
    }

    public void Write(byte[] bytes, ref int offset, object? item)
    {
        item = CheckNull(item);
        foreach (Field field in _fields)
        {
            field.Codec.Write(bytes, ref offset, field.Info.GetValue(item));
        }
    }

    /// <summary>One record by the description; null (nothing read) when the description lacks this class.</summary>
    public object? Read(byte[] bytes, ref int offset, SerializationDescription description)
    {
        SerializationDescriptionClass? entry = description.GetClass(ClassId);
        if (entry is null)
        {
            return null;
        }

        Enter();
        try
        {
            object item = Activator.CreateInstance(Type)!;
            foreach (SerializationDescriptionClassField described in entry.Fields)
            {
                if (_byIndex.TryGetValue(described.Index, out Field? field))
                {
                    field.Info.SetValue(item, field.Codec.Read(bytes, ref offset, description));
                }
                else
                {
                    TalvSerializer.SkipData(bytes, ref offset, described, description);
                }
            }

            return item;
        }
        finally
        {
            _depth--;
        }
    }

    /// <summary>One record in this class's own field order, with no description.</summary>
    public object ReadUnsafe(byte[] bytes, ref int offset)
    {
        Enter();
        try
        {
            object item = Activator.CreateInstance(Type)!;
            foreach (Field field in _fields)
            {
                field.Info.SetValue(item, field.Codec.Read(bytes, ref offset, null));
            }

            return item;
        }
        finally
        {
            _depth--;
        }
    }

    private static void Enter()
    {
        if (++_depth > TalvSerializer.MaxNesting)
        {
            _depth--;
            throw new FormatException("[Serializer] Records nest too deeply.");
        }
    }

    private void Build()
    {
        var fields = new List<Field>();
        foreach (FieldInfo info in Type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (info.GetCustomAttribute<TalvSerializerFieldAttribute>() is { } attribute)
            {
                var field = new Field(attribute.FieldIndex, info, TalvValueCodec.For(info.FieldType));
                if (!_byIndex.TryAdd(field.Index, field))
                {
                    throw new InvalidOperationException($"{Type.Name} uses field index {field.Index} twice.");
                }

                fields.Add(field);
            }
        }

        _fields = [.. fields.OrderBy(f => f.Index)];
        _fixedSize = _fields.Sum(f => f.Codec.FixedSize ?? 0);
        var entry = new List<byte> { ClassId, checked((byte)_fields.Length) };
        foreach (Field field in _fields)
        {
            entry.Add(field.Index);
            field.Codec.WriteDescriptor(entry);
        }

        ClassEntry = [.. entry];
    }

    /// <summary>An absent record is written as a record of defaults, so a record may not hold itself directly.</summary>
    private void RequireFinite(HashSet<TalvRecordLayout> path)
    {
        if (!path.Add(this))
        {
            throw new InvalidOperationException($"{Type.Name} holds itself through record fields; only collections may nest it.");
        }

        foreach (Field field in _fields)
        {
            if (IsRecordField(field.Info.FieldType))
            {
                field.Codec.Records.Single().RequireFinite(path);
            }
        }

        path.Remove(this);
    }

    private static bool IsRecordField(Type type) => type.GetCustomAttribute<TalvSerializerClassAttribute>(false) is not null;

    private sealed record Field(byte Index, FieldInfo Info, TalvValueCodec Codec);
}
