// Each game test runs its own runtime, whose services, random source and scenes are its own; the game's static
// forwarders read the runtime that last ran on the test's thread, so test classes run in parallel.
[assembly: CollectionBehavior(DisableTestParallelization = false)]
