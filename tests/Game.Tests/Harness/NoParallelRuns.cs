// The game keeps its services and registry in process-wide statics (one game per process), so runs must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
