// The game's singletons are static fields, as in the scenes' design, so game tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
