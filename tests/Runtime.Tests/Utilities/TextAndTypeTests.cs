/*
 * Covers text formatting, the equality and text of TypeNamePair, and the lookup of types by name.
 * The lookup of a late type depends on order: the name is tried first, then an assembly is built
 * in memory and loaded into a context of its own, and then the same name is tried again.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.Loader;

namespace Vorlan.Tests;

public class TextAndTypeTests
{
    [Fact]
    public void An_argument_that_formats_its_own_text_leaves_the_outer_text_whole()
    {
        // The pair makes its text while the outer call is still building its own, so a buffer
        // shared by both would lose the words already written.
        var pair = new TypeNamePair(typeof(int), "gold");

        Assert.Equal("pool System.Int32.gold, 0a, ", Utility.Text.Format("pool {0}, {1:x2}, {2}", pair, 10, (string?)null));
    }

    [Fact]
    public void A_format_error_leaves_nothing_behind_and_threads_share_no_buffer()
    {
        // The missing argument is met only after "half " has been read, and none of that may show
        // up in the next result.
        Assert.Throws<FormatException>(() => Utility.Text.Format("half {1}", 0));
        Assert.Equal("1", Utility.Text.Format("{0}", 1));

        Parallel.For(0, 20_000, i => Assert.Equal($"{i}:{i}", Utility.Text.Format("{0}:{1}", i, i)));
    }

    [Fact]
    public void Pairs_are_equal_by_type_and_exact_name()
    {
        // A pair without a name equals one with an empty name.
        Assert.Equal(new TypeNamePair(typeof(int)), new TypeNamePair(typeof(int), ""));
        Assert.NotEqual(new TypeNamePair(typeof(int), "a"), new TypeNamePair(typeof(int), "A"));
        Assert.Equal("System.Int32", new TypeNamePair(typeof(int)).ToString());
        Refusal.Says("Type is invalid.", () => _ = new TypeNamePair(null!));
        // A default struct never ran the constructor, so ToString has to check the type itself.
        Refusal.Says("Type is invalid.", () => default(TypeNamePair).ToString());
    }

    /// <summary>
    /// A name in the wrong case, a missing assembly and a malformed name give null and no
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("VorlanEngine.DefaultTextHelper", typeof(DefaultTextHelper))]
    [InlineData("Vorlan.Tests.TextAndTypeTests", typeof(TextAndTypeTests))]
    [InlineData("vorlanengine.defaulttexthelper", null)]
    [InlineData("Nothing, Nowhere", null)]
    [InlineData("Broken[[, , Version=x", null)]
    [InlineData("Broken, Name, Version=x", null)]
    public void Types_are_found_by_their_exact_full_name(string name, Type? expected) =>
        Assert.Equal(expected, Utility.Assembly.GetType(name));

    [Fact]
    public void A_type_loaded_later_from_bytes_is_found_by_a_name_that_carries_its_assembly()
    {
        // A miss must not be remembered, because the same string has to succeed after the load.
        Assert.Null(Utility.Assembly.GetType("Shop.Checkout, LateLogic"));
        var builder = new PersistedAssemblyBuilder(new AssemblyName("LateLogic"), typeof(object).Assembly);
        builder.DefineDynamicModule("LateLogic").DefineType("Shop.Checkout", TypeAttributes.Public).CreateType();
        using var bytes = new MemoryStream();
        builder.Save(bytes);
        // Saving leaves the stream at its end, and loading reads from the current position.
        bytes.Position = 0;

        var late = new AssemblyLoadContext("downloaded").LoadFromStream(bytes);

        Assert.Same(late, Utility.Assembly.GetType("Shop.Checkout, LateLogic")?.Assembly);
        Assert.Same(late, Utility.Assembly.GetType($"Shop.Checkout, {late.FullName}")?.Assembly);
        // The bare name is still not found, although the assembly is loaded by now.
        Assert.Null(Utility.Assembly.GetType("Shop.Checkout"));
    }
}
