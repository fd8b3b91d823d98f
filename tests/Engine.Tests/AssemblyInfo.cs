// The engine's facades (Time, Resources, PlayerPrefs) speak to one current runtime, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
