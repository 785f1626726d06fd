using Xunit.Sdk;
using Xunit.v3;

// The engine and the framework are process-wide, so their tests take turns.
[assembly: Parallelization(Mode = ParallelMode.None)]

// Nothing that the tests run writes under the home folder.
[assembly: AssemblyFixture(typeof(Vorlan.Tests.SpareUserFolders))]
