// The engine is a process-wide singleton (one Engine at a time, static enabled-camera and canvas
// lists), so test classes that start a HeadlessHost must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
