// The game's hub is static, as the game has it; its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
