// Each test makes its own world, current only in its own flow of execution, so the engine's tests run in parallel.
