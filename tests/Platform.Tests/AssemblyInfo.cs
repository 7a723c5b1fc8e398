// One engine at a time in a process (Engine.Current, the main-thread context, the log), so test
// classes that start a HeadlessHost must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
