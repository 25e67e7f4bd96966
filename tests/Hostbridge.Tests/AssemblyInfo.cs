using Xunit;

// One engine is current at a time, so the tests of this assembly run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
