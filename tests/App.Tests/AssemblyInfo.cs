// One engine per process and a static broker: tests must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
