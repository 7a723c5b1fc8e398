// One engine at a time in a process (Engine.Current, the main-thread context, the log): tests must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
