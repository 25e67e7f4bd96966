using System.Reflection;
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
    private static readonly JsonSerializerSettings Settings = new() { ContractResolver = new PlainReflectionContracts() };

    /// <summary>Makes these contracts the default for every serializer that is not given a resolver of its own.</summary>
    public static void UseByDefault() => JsonConvert.DefaultSettings = () => Settings;

    protected override IValueProvider CreateMemberValueProvider(MemberInfo member) => new ReflectionValueProvider(member);

    protected override JsonContract CreateContract(Type objectType)
    {
        JsonContract contract = base.CreateContract(objectType);
        if (contract.DefaultCreator is not null)
        {
            Type created = contract.CreatedType;
            contract.DefaultCreator = () => Activator.CreateInstance(created, nonPublic: true)!;
        }

        return contract;
    }
}
