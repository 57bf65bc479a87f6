// The game keeps class-wide run values, as the original design does; tests that build hosts must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
