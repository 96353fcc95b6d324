// The engine keeps one running host and its scenes in shared state; its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
