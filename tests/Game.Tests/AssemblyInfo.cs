// Game code reaches its managers through shared static instances, so tests of one assembly run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
