/*
 * Turns a field's .NET type into a codec that can describe, size, write and read its values. For
 * builds the codec recursively: enumeration, sequence and dictionary codecs wrap the codecs of
 * their parts, and a record codec hands over to its TalvRecordLayout. Writing takes two passes
 * over the same value, AddSize to learn the length and Write to fill the bytes, so the two must
 * agree byte for byte. Write and Read move a shared offset forward, which is how one value finds
 * its start after another. The description given to Read is passed down unchanged until a record
 * uses it.
 */
using System.Collections;

namespace Talvonar.Serializer;

/// <summary>How one field type is described, sized, written and read in a container.</summary>
internal abstract class TalvValueCodec
{
    /// <summary>Bytes every value takes, or null when texts, collections or records make it vary.</summary>
    public virtual int? FixedSize => null;

    /// <summary>
    /// Appends the codes in prefix order, the outer type before its parts: List&lt;int&gt; gives
    /// 210, 204 and Dictionary&lt;string, int[]&gt; gives 211, 208, 209, 204.
    /// </summary>
    public abstract void WriteDescriptor(List<byte> into);

    /// <summary>
    /// Adds to a running total instead of returning a length. The amount has to equal what Write
    /// puts out for the same value, or a buffer sized from it ends up too short or too long.
    /// </summary>
    public abstract void AddSize(ref int size, object? value);

    /// <summary>
    /// Writes at offset and leaves offset just past the value, where the next one starts.
    /// </summary>
    public abstract void Write(byte[] bytes, ref int offset, object? value);

    /// <summary>Reads one value; nested records follow the description, or the codec's own order when it is null.</summary>
    public abstract object? Read(byte[] bytes, ref int offset, SerializationDescription? description);

    /// <summary>The record layouts this type reaches, for the container's description.</summary>
    public virtual IEnumerable<TalvRecordLayout> Records => [];

    /// <summary>
    /// Picks the codec by exact type and calls itself for element, key, value and underlying types.
    /// A type that matches no test here, such as double or a two-dimensional array, reaches the
    /// last line and is treated as a record.
    /// </summary>
    public static TalvValueCodec For(Type type)
    {
        // An enumeration type equals none of the number types tested below, so it has to be caught
        // here or it would be taken for a record.
        if (type.IsEnum)
        {
            return new EnumCodec(type, For(Enum.GetUnderlyingType(type)));
        }

        if (type == typeof(bool))
        {
            return new Fixed<bool>(TalvTypeCode.Bool, 1, TalvSerializer.Serialize, TalvSerializer.DeserializeBool);
        }

        if (type == typeof(byte))
        {
            return new Fixed<byte>(TalvTypeCode.Byte, 1, TalvSerializer.Serialize, TalvSerializer.DeserializeByte);
        }

        if (type == typeof(short))
        {
            return new Fixed<short>(TalvTypeCode.Short, 2, TalvSerializer.Serialize, TalvSerializer.DeserializeShort);
        }

        if (type == typeof(ushort))
        {
            return new Fixed<ushort>(TalvTypeCode.UShort, 2, TalvSerializer.Serialize, TalvSerializer.DeserializeUShort);
        }

        if (type == typeof(int))
        {
            return new Fixed<int>(TalvTypeCode.Int, 4, TalvSerializer.Serialize, TalvSerializer.DeserializeInt);
        }

        if (type == typeof(uint))
        {
            return new Fixed<uint>(TalvTypeCode.UInt, 4, TalvSerializer.Serialize, TalvSerializer.DeserializeUInt);
        }

        if (type == typeof(long))
        {
            return new Fixed<long>(TalvTypeCode.Long, 8, TalvSerializer.Serialize, TalvSerializer.DeserializeLong);
        }

        if (type == typeof(ulong))
        {
            return new Fixed<ulong>(TalvTypeCode.ULong, 8, TalvSerializer.Serialize, TalvSerializer.DeserializeULong);
        }

        if (type == typeof(string))
        {
            return new TextCodec();
        }

        // The rank test keeps out arrays of several dimensions, because SequenceCodec writes a
        // single count and walks the items through IList by one index.
        if (type.IsArray && type.GetArrayRank() == 1)
        {
            return new SequenceCodec(TalvTypeCode.Array, type, For(type.GetElementType()!));
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            return new SequenceCodec(TalvTypeCode.List, type, For(type.GetGenericArguments()[0]));
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            Type[] args = type.GetGenericArguments();
            return new DictionaryCodec(type, For(args[0]), For(args[1]));
        }

        return new RecordCodec(TalvRecordLayout.Of(type));
    }

    /// <summary>
    /// Holds the code, width and delegates of one built-in type. Write unboxes straight to T, so a
    /// null or a boxed value of another number type throws instead of being converted.
    /// </summary>
    private sealed class Fixed<T>(byte code, int size, SerializeDelegate<T> write, DeserializeDelegate<T> read) : TalvValueCodec
    {
        public override int? FixedSize => size;

        public override void WriteDescriptor(List<byte> into) => into.Add(code);

        /// <summary>
        /// Looks only at the width, never at the value, which is why a sequence can multiply by
        /// FixedSize instead of asking item by item.
        /// </summary>
        public override void AddSize(ref int total, object? value) => total += size;

        public override void Write(byte[] bytes, ref int offset, object? value) => write(bytes, ref offset, (T)value!);

        public override object? Read(byte[] bytes, ref int offset, SerializationDescription? description) => read(bytes, ref offset);
    }

    /// <summary>
    /// Stores an enumeration as its underlying number, with that number's descriptor and width: an
    /// enumeration based on byte is described as 201 and takes 1 byte.
    /// </summary>
    private sealed class EnumCodec(Type type, TalvValueCodec number) : TalvValueCodec
    {
        private readonly Type _underlying = Enum.GetUnderlyingType(type);

        public override int? FixedSize => number.FixedSize;

        public override void WriteDescriptor(List<byte> into) => number.WriteDescriptor(into);

        public override void AddSize(ref int size, object? value) => number.AddSize(ref size, value);

        /// <summary>
        /// Convert.ChangeType boxes the member as its underlying number, the T that the number
        /// codec unboxes; a null value throws here.
        /// </summary>
        public override void Write(byte[] bytes, ref int offset, object? value) =>
            number.Write(bytes, ref offset, Convert.ChangeType(value, _underlying));

        /// <summary>
        /// Enum.ToObject accepts numbers that no member is defined for, so an unknown value is kept
        /// as its number and does not fail the read.
        /// </summary>
        public override object? Read(byte[] bytes, ref int offset, SerializationDescription? description) =>
            Enum.ToObject(type, number.Read(bytes, ref offset, description)!);
    }

    /// <summary>
    /// Leaves FixedSize null because the length depends on the text, so a sequence of texts is
    /// sized one item at a time.
    /// </summary>
    private sealed class TextCodec : TalvValueCodec
    {
        public override void WriteDescriptor(List<byte> into) => into.Add(TalvTypeCode.String);

        public override void AddSize(ref int size, object? value) => TalvSerializer.GetSize(ref size, (string?)value);

        public override void Write(byte[] bytes, ref int offset, object? value) => TalvSerializer.Serialize(bytes, ref offset, (string?)value);

        public override object? Read(byte[] bytes, ref int offset, SerializationDescription? description) => TalvSerializer.DeserializeString(bytes, ref offset);
    }

    /// <summary>Arrays and lists: the same bytes, a different record type receiving them.</summary>
    private sealed class SequenceCodec(byte code, Type type, TalvValueCodec item) : TalvValueCodec
    {
        public override IEnumerable<TalvRecordLayout> Records => item.Records;

        public override void WriteDescriptor(List<byte> into)
        {
            into.Add(code);
            item.WriteDescriptor(into);
        }

        /// <summary>
        /// Counts 2 bytes for the ushort count plus the items, so an int array of three takes 2 + 3
        /// * 4 = 14 bytes. Null takes the same 2 bytes as an empty collection.
        /// </summary>
        public override void AddSize(ref int size, object? value)
        {
            var items = (IList?)value;
            size += 2;
            if (items is null)
            {
                return;
            }

            CheckCount(items.Count);
            // Items of one width are sized by multiplication, without boxing or visiting them; the
            // loop below serves texts, collections and records.
            if (item.FixedSize is { } width)
            {
                size += items.Count * width;
                return;
            }

            foreach (object? element in items)
            {
                item.AddSize(ref size, element);
            }
        }

        /// <summary>
        /// Null and empty both come out as a count of 0 with nothing after it, so the bytes do not
        /// tell them apart.
        /// </summary>
        public override void Write(byte[] bytes, ref int offset, object? value)
        {
            var items = (IList?)value;
            int count = items?.Count ?? 0;
            // Has to come before the cast to ushort, so that a count above MaxCount throws and is
            // not cut down to a wrong number.
            CheckCount(count);
            TalvSerializer.Serialize(bytes, ref offset, (ushort)count);
            for (int i = 0; i < count; i++)
            {
                item.Write(bytes, ref offset, items![i]);
            }
        }

        public override object? Read(byte[] bytes, ref int offset, SerializationDescription? description)
        {
            int count = TalvSerializer.DeserializeUShort(bytes, ref offset);
            // A count of 0 reads as null, so an empty array or list that was written comes back as
            // null and callers must expect that.
            if (count == 0)
            {
                return null;
            }

            int room = TalvSerializer.Capacity(count, bytes, offset);
            // The array is made at full length only when Capacity grants the whole count;
            // otherwise the count is unproven and the items are gathered in a list first.
            if (type.IsArray && room == count)
            {
                Array array = Array.CreateInstance(type.GetElementType()!, count);
                for (int i = 0; i < count; i++)
                {
                    array.SetValue(item.Read(bytes, ref offset, description), i);
                }

                return array;
            }

            // A count the bytes left cannot hold goes into a list that grows as its items come.
            Type listType = type.IsArray ? typeof(List<>).MakeGenericType(type.GetElementType()!) : type;
            var list = (IList)Activator.CreateInstance(listType, room)!;
            for (int i = 0; i < count; i++)
            {
                list.Add(item.Read(bytes, ref offset, description));
            }

            if (type.IsArray)
            {
                // By now count items have really been read, so an array of that length is backed
                // by data.
                Array array = Array.CreateInstance(type.GetElementType()!, count);
                list.CopyTo(array, 0);
                return array;
            }

            return list;
        }
    }

    private sealed class DictionaryCodec(Type type, TalvValueCodec key, TalvValueCodec value) : TalvValueCodec
    {
        /// <summary>
        /// Key layouts come before value layouts and repeats are not removed: a dictionary with the
        /// same record type as key and value yields that layout twice.
        /// </summary>
        public override IEnumerable<TalvRecordLayout> Records => key.Records.Concat(value.Records);

        public override void WriteDescriptor(List<byte> into)
        {
            into.Add(TalvTypeCode.Dictionary);
            key.WriteDescriptor(into);
            value.WriteDescriptor(into);
        }

        /// <summary>
        /// Two bytes for the count, then key and value of each entry: two entries of int to long
        /// take 2 + 2 * (4 + 8) = 26 bytes. Null adds only the 2.
        /// </summary>
        public override void AddSize(ref int size, object? dictionary)
        {
            size += 2;
            if (dictionary is not IDictionary entries)
            {
                return;
            }

            CheckCount(entries.Count);
            foreach (DictionaryEntry entry in entries)
            {
                key.AddSize(ref size, entry.Key);
                value.AddSize(ref size, entry.Value);
            }
        }

        /// <summary>
        /// Writes each key directly followed by its value, in the dictionary's own enumeration
        /// order, which Read relies on when it takes them in pairs. Null is written as a count of
        /// 0.
        /// </summary>
        public override void Write(byte[] bytes, ref int offset, object? dictionary)
        {
            var entries = (IDictionary?)dictionary;
            int count = entries?.Count ?? 0;
            CheckCount(count);
            TalvSerializer.Serialize(bytes, ref offset, (ushort)count);
            if (entries is null)
            {
                return;
            }

            foreach (DictionaryEntry entry in entries)
            {
                key.Write(bytes, ref offset, entry.Key);
                value.Write(bytes, ref offset, entry.Value);
            }
        }

        /// <exception cref="ArgumentException">A key appears twice.</exception>
        /// <exception cref="ArgumentNullException">A key is absent.</exception>
        public override object? Read(byte[] bytes, ref int offset, SerializationDescription? description)
        {
            int count = TalvSerializer.DeserializeUShort(bytes, ref offset);
            if (count == 0)
            {
                return null;
            }

            // The starting room comes from Capacity, not from the stated count alone; the
            // dictionary grows if more entries do arrive.
            var entries = (IDictionary)Activator.CreateInstance(type, TalvSerializer.Capacity(count, bytes, offset))!;
            for (int i = 0; i < count; i++)
            {
                // The key must be read before its value to follow the byte order. Key codecs can
                // return null, for example a sequence with a count of 0, and a dictionary cannot
                // hold a null key.
                object k = key.Read(bytes, ref offset, description) ?? throw new ArgumentNullException(nameof(key), "A dictionary key is absent.");
                entries.Add(k, value.Read(bytes, ref offset, description));
            }

            return entries;
        }
    }

    private sealed class RecordCodec(TalvRecordLayout layout) : TalvValueCodec
    {
        public override IEnumerable<TalvRecordLayout> Records => [layout];

        /// <summary>
        /// Writes just the class id and does not descend into the fields, so a record that contains
        /// its own type still has a descriptor of finite length. The layout itself is handed out
        /// through Records.
        /// </summary>
        public override void WriteDescriptor(List<byte> into) => into.Add(layout.ClassId);

        public override void AddSize(ref int size, object? value) => layout.AddSize(ref size, value);

        public override void Write(byte[] bytes, ref int offset, object? value) => layout.Write(bytes, ref offset, value);

        /// <summary>
        /// The two paths differ in where the field order comes from: the description when there is
        /// one, otherwise the layout's own order.
        /// </summary>
        public override object? Read(byte[] bytes, ref int offset, SerializationDescription? description) =>
            description is null ? layout.ReadUnsafe(bytes, ref offset) : layout.Read(bytes, ref offset, description);
    }

    /// <summary>
    /// Called when sizing and again when writing, so an oversized collection fails in the size
    /// pass, before its bytes are produced.
    /// </summary>
    private static void CheckCount(int count)
    {
        if (count > TalvSerializer.MaxCount)
        {
            throw new ArgumentOutOfRangeException(nameof(count), $"A collection of {count} items does not fit a container.");
        }
    }
}
