using System.Reflection;
using Hostbridge;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Quillmarsh.Desktop;

/// <summary>
/// The JSON library's default contracts, with members read and written by reflection instead of a compiled
/// expression per member, and objects made by the runtime's activator instead of a generated method per type:
/// compiling either takes longer than the few uses each gets at start-up, and the start-up compiled hundreds.
/// </summary>
public sealed class PlainReflectionContracts : DefaultContractResolver
{
    /// <summary>The one resolver of the default settings, whose contracts every default serializer shares.</summary>
    public static PlainReflectionContracts Shared { get; } = new();

    // After the resolver: static fields are set in the order they are written.
    private static readonly JsonSerializerSettings Settings = new() { ContractResolver = Shared };

    /// <summary>Makes these contracts the default for every serializer that is not given a resolver of its own.</summary>
    public static void UseByDefault() => JsonConvert.DefaultSettings = () => Settings;

    protected override IValueProvider CreateMemberValueProvider(MemberInfo member) => new ReflectionValueProvider(member);

    private int _made;

    /// <summary>How many contracts this resolver has made (each type's once).</summary>
    public int ContractsMade => Volatile.Read(ref _made);

    protected override JsonContract CreateContract(Type objectType)
    {
        Interlocked.Increment(ref _made);
        return base.CreateContract(objectType).MadeByActivator();
    }
}
