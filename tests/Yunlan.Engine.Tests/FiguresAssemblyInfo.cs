// Device and the registries are static: the tests of this assembly run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
