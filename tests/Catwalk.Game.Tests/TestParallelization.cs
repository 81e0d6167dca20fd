// Game code reaches the engine through the static GameHost.Current and the singletons' class-wide
// instances, so test classes must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
