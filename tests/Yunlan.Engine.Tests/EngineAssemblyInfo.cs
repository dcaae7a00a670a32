// Device is static and HeadlessHost fills it: tests that build hosts must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
