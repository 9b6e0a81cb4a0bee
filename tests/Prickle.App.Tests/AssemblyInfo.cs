// The save store, its file path and the game's hub are static, as the game has them; these tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
