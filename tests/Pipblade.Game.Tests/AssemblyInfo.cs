// There is one current stage to a process, so tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
