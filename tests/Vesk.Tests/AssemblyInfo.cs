using Xunit;

// The engine's scenes, settings and factories are process-wide: test classes that build objects in
// the active scene at the same time lose each other's objects. Run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
