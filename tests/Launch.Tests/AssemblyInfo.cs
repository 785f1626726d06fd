// Nothing that the tests run writes under the home folder.
[assembly: AssemblyFixture(typeof(Vorlan.Tests.SpareUserFolders))]
