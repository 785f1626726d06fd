/*
 * Checks how Utility.Assembly finds a type by name, lists types and deals with an assembly that is
 * loaded while the program runs. A name that cannot be resolved has to give null, whatever the
 * reason. The late assembly is emitted into memory and loaded from the stream, so the test needs
 * no file on disk.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.Loader;

namespace Vorlan.Tests;

public class TypeLookupTests
{
    /// <summary>
    /// Besides missing and malformed names, the cases hold well-formed names of types the runtime
    /// cannot build: a Nullable of a class, a List with two arguments, an array of void and a
    /// reference to a reference.
    /// </summary>
    [Theory]
    [InlineData("VorlanEngine.DefaultTextHelper", typeof(DefaultTextHelper))]
    [InlineData("Vorlan.Tests.TypeLookupTests", typeof(TypeLookupTests))]
    [InlineData("vorlanengine.defaulttexthelper", null)]
    [InlineData("Nothing, Nowhere", null)]
    [InlineData("Broken[[, , Version=x", null)]
    [InlineData("Broken, Name, Version=x", null)]
    [InlineData("System.Nullable`1[System.String]", null)]
    [InlineData("System.Collections.Generic.List`1[[System.Int32],[System.Int32]]", null)]
    [InlineData("System.Void[]", null)]
    [InlineData("System.Int32&&", null)]
    [InlineData("System.Collections.Generic.List`1[[System.Int32]]", typeof(List<int>))]
    public void Types_are_found_by_their_exact_full_name(string name, Type? expected) =>
        Assert.Equal(expected, Utility.Assembly.GetType(name));

    [Fact]
    public void Listing_types_replaces_what_the_list_held_and_needs_a_list()
    {
        // The list starts with an entry that must be cleared. If the call only appended, the list
        // would be one longer than the fresh result.
        List<Type> results = [typeof(TypeLookupTests)];
        Utility.Assembly.GetTypes(results);

        Assert.Equal(Utility.Assembly.GetTypes(), results);
        Raises.Framework("Results is invalid.", () => Utility.Assembly.GetTypes(null!));
    }

    [Fact]
    public void A_type_loaded_later_from_bytes_is_found_by_a_name_that_carries_its_assembly()
    {
        Assert.Null(Utility.Assembly.GetType("Shop.Checkout, LateLogic"));
        // The core assembly is that of the running program, so the emitted type can resolve its
        // base class after loading.
        var builder = new PersistedAssemblyBuilder(new AssemblyName("LateLogic"), typeof(object).Assembly);
        builder.DefineDynamicModule("LateLogic").DefineType("Shop.Checkout", TypeAttributes.Public).CreateType();
        using var bytes = new MemoryStream();
        builder.Save(bytes);
        bytes.Position = 0;

        var late = new AssemblyLoadContext("downloaded").LoadFromStream(bytes);

        Assert.Same(late, Utility.Assembly.GetType("Shop.Checkout, LateLogic")?.Assembly);
        // The full name adds version, culture and key token to the simple name, and both forms
        // must lead to the same assembly.
        Assert.Same(late, Utility.Assembly.GetType($"Shop.Checkout, {late.FullName}")?.Assembly);
        Assert.Null(Utility.Assembly.GetType("Shop.Checkout"));
    }
}
