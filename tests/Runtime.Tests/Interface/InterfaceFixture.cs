namespace Vorlan.Tests;

/// <summary>A game with an empty canvas, one second after its start. A test fails if a failure was left in the console.</summary>
public abstract class InterfaceFixture : IDisposable
{
    protected static readonly Rect Square = new(100, 100, 100, 100);

    protected InterfaceFixture(TestGame? game = null)
    {
        Game = game ?? TestGame.Start();
        Screen = new(Game);
        Game.Step(1);
    }

    protected TestGame Game { get; }
    protected TestCanvas Screen { get; }
    protected List<string> Heard { get; } = [];

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(Game.Failures);
    }

    protected Action Note(string what) => () => Heard.Add(what);
}
