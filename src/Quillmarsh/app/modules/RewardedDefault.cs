using Talvonar.Rewarded;

namespace Quillmarsh;

/// <summary>The rewarded videos the starting program chose, else the default that answers "not available".</summary>
public sealed class RewardedDefault : IModuleCreation
{
    public void Create(QuillmarshContext context) => context.Bind<RewardedManager>(PlatformServices.Current.Rewarded());
}
