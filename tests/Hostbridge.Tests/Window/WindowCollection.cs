namespace Hostbridge.Tests;

/// <summary>
/// Raylib has one window per process and its state is global: tests that open the window run one at a
/// time, after the others.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "The one window";
}
