using Xunit.Sdk;
using Xunit.v3;

// The engine and the framework are process-wide, so their tests take turns.
[assembly: Parallelization(Mode = ParallelMode.None)]
