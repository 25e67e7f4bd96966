using Xunit;

namespace Quillmarsh.Tests;

/// <summary>
/// Tests that set the process's environment variables (the servers' address, the tournaments salt) are
/// seen by every engine in the process: they run one at a time, after the others.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessEnvironmentCollection
{
    public const string Name = "The process environment";
}
