using Xunit;

namespace Quillmarsh.Tests;

/// <summary>
/// Tests that set the process's environment variables. Only the desktop program's start reads them (the
/// engines and the modules are handed what it read), so the few tests of that reading run one at a time,
/// after the others.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessEnvironmentCollection
{
    public const string Name = "The process environment";
}
