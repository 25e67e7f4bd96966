using System.Collections;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Hostbridge;

/// <summary>Makes the JSON library see exactly the fields the engine stores.</summary>
internal sealed class StoredFieldContractResolver : DefaultContractResolver
{
    internal static bool IsRecord(Type type) =>
        !type.IsPrimitive && !type.IsEnum && !type.IsArray && type != typeof(string) && type != typeof(decimal)
        && !typeof(IEnumerable).IsAssignableFrom(type) && type != typeof(object);

    protected override List<MemberInfo> GetSerializableMembers(Type objectType)
    {
        var members = new List<MemberInfo>();
        for (Type? t = objectType; t is not null && t != typeof(object); t = t.BaseType)
        {
            FieldInfo[] declared = t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            members.InsertRange(0, declared.Where(IsStored));
        }

        return members;
    }

    protected override JsonContract CreateContract(Type objectType) => base.CreateContract(objectType).MadeByActivator();

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        JsonProperty property = base.CreateProperty(member, memberSerialization);
        property.Readable = true;
        property.Writable = true;
        var field = (FieldInfo)member;
        property.ValueProvider = new DefaultingValueProvider(field);
        property.NullValueHandling = NullValueHandling.Include;
        return property;
    }

    private static bool IsStored(FieldInfo field) =>
        !field.IsInitOnly && !field.IsLiteral && !field.IsDefined(typeof(NonSerializedAttribute), false)
        && (field.IsPublic || field.IsDefined(typeof(StoredFieldAttribute), false))
        && !field.Name.Contains('<');

    /// <summary>Writes absent texts, arrays and lists in their empty forms.</summary>
    private sealed class DefaultingValueProvider(FieldInfo field) : IValueProvider
    {
        private readonly ReflectionValueProvider _inner = new(field);

        public object? GetValue(object target)
        {
            object? value = _inner.GetValue(target);
            if (value is not null)
            {
                return value;
            }

            Type type = field.FieldType;
            if (type == typeof(string))
            {
                return "";
            }

            if (type.IsArray)
            {
                return Array.CreateInstance(type.GetElementType()!, 0);
            }

            if (typeof(IList).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) is not null)
            {
                return Activator.CreateInstance(type);
            }

            return null;
        }

        public void SetValue(object target, object? value) => _inner.SetValue(target, value);
    }
}
