// The window tests share one X display: two windows at once would cover each other.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
