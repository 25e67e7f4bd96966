using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Quillmarsh.Desktop;

/// <summary>
/// The JSON library's default contracts, with members read and written by reflection instead of a compiled
/// expression per member: compiling one takes longer than the few reads and writes a member gets at start-up,
/// and the start-up compiled about two hundred of them.
/// </summary>
public sealed class PlainReflectionContracts : DefaultContractResolver
{
    private static readonly JsonSerializerSettings Settings = new() { ContractResolver = new PlainReflectionContracts() };

    /// <summary>Makes these contracts the default for every serializer that is not given a resolver of its own.</summary>
    public static void UseByDefault() => JsonConvert.DefaultSettings = () => Settings;

    protected override IValueProvider CreateMemberValueProvider(MemberInfo member) => new ReflectionValueProvider(member);
}
