// A play boots the whole game, whose engine and injector are shared state: plays run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
