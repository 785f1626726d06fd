using System.Reflection.PortableExecutable;

namespace Vorlan.Tests;

public class PublishedCodeTests
{
    [Fact]
    public void The_game_logic_is_not_tied_to_the_processor_that_built_it()
    {
        using var image = new PEReader(File.OpenRead(Repository.Built("GameLogic", "GameLogic.dll")));

        // This pair is how an image says "any processor".
        Assert.Equal((Machine.I386, CorFlags.ILOnly), (image.PEHeaders.CoffHeader.Machine, image.PEHeaders.CorHeader!.Flags));
    }
}
