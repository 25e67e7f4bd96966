using Newtonsoft.Json.Serialization;

namespace Hostbridge;

/// <summary>
/// Contracts whose objects the runtime's activator makes. The JSON library's own maker compiles a method for
/// each type, which costs more at start-up than the few objects most types ever get.
/// </summary>
public static class ActivatorCreatedContracts
{
    /// <summary>Gives the contract the activator as its maker where it has one; which objects it may make stays as it was.</summary>
    public static JsonContract MadeByActivator(this JsonContract contract)
    {
        ArgumentNullException.ThrowIfNull(contract);
        if (contract.DefaultCreator is not null)
        {
            Type created = contract.CreatedType;
            contract.DefaultCreator = () => Activator.CreateInstance(created, nonPublic: true)!;
        }

        return contract;
    }
}
