// Each test makes its own world, current only in its own flow of execution, and the game's managers and state
// are registered on that world, so the game's tests run in parallel.
