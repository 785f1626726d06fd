using System.Reflection;
using System.Text.RegularExpressions;
using GameMain;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Vorlan.Tests;

/// <summary>The examples of the guides for game teams, compiled as game logic is and run on a headless game.</summary>
public sealed partial class GuideExampleTests
{
    /// <summary>Those of a new class library, and those that the sample's game logic adds. The guide names them.</summary>
    private const string Usings = """
        global using System;
        global using System.Collections.Generic;
        global using System.IO;
        global using System.Linq;
        global using System.Net.Http;
        global using System.Threading;
        global using System.Threading.Tasks;
        global using System.Numerics;
        global using Vorlan.Platform;
        global using VorlanEngine;
        """;

    private static readonly string[] Guides = ["docs/kernel.md", "docs/app.md"];

    private static readonly PortableExecutableReference[] References =
    [
        .. Directory.GetFiles(Path.GetDirectoryName(typeof(object).Assembly.Location)!, "*.dll")
            .Where(IsManaged).Select(path => MetadataReference.CreateFromFile(path)),
        .. new[] { typeof(Engine), typeof(Canvas), typeof(PackageManifest), typeof(RootModule), typeof(ProcedureLaunch) }
            .Select(type => MetadataReference.CreateFromFile(type.Assembly.Location)),
    ];

    /// <summary>Each example by its guide, the heading above it and its number there.</summary>
    public static TheoryData<string> Examples => [.. Extract().Keys];

    [Theory]
    [MemberData(nameof(Examples))]
    public void An_example_of_the_guide_compiles_and_runs_without_a_failure(string example)
    {
        var code = Extract()[example];
        var entry = Compile(example, code).EntryPoint;
        using var game = TestGame.Start(scene => scene.With<ResourceModule>());

        entry?.Invoke(null, entry.GetParameters().Length == 0 ? [] : [Array.Empty<string>()]);
        game.Step(0.1f, frames: 60);

        Assert.True(game.Failures.Count == 0, $"{string.Join('\n', game.Failures)}\n{code}");
    }

    private static Dictionary<string, string> Extract()
    {
        var examples = new Dictionary<string, string>();
        foreach (var guide in Guides)
        {
            var heading = "";
            var number = 0;
            foreach (Match match in Part().Matches(File.ReadAllText(Repository.PathOf(guide))))
            {
                if (match.Groups["heading"].Success)
                    (heading, number) = (match.Groups["heading"].Value.Trim(), 0);
                else
                    examples[$"{Path.GetFileName(guide)}: {heading} {++number}"] = match.Groups["code"].Value;
            }
        }
        return examples;
    }

    private static Assembly Compile(string example, string code)
    {
        var options = new CSharpParseOptions(LanguageVersion.Latest).WithPreprocessorSymbols("ENABLE_LOG");
        var tree = CSharpSyntaxTree.ParseText(code, options, path: example);
        // Top-level statements are what a method of the game would do; an example of types alone is a library.
        var kind = tree.GetCompilationUnitRoot().Members.OfType<GlobalStatementSyntax>().Any()
            ? OutputKind.ConsoleApplication
            : OutputKind.DynamicallyLinkedLibrary;
        var compilation = CSharpCompilation.Create(
            $"Example{Guid.NewGuid():N}", [CSharpSyntaxTree.ParseText(Usings, options), tree], References,
            new(kind, nullableContextOptions: NullableContextOptions.Enable));
        using var image = new MemoryStream();
        var result = compilation.Emit(image);
        var problems = result.Diagnostics.Where(diagnostic => diagnostic.Severity >= DiagnosticSeverity.Warning).ToList();
        Assert.True(problems.Count == 0, $"{string.Join('\n', problems)}\n{code}");
        return Assembly.Load(image.ToArray());
    }

    private static bool IsManaged(string path)
    {
        try
        {
            AssemblyName.GetAssemblyName(path);
            return true;
        }
        catch (BadImageFormatException)
        {
            return false;
        }
    }

    [GeneratedRegex(@"^#+ (?<heading>[^\n]+)$|^```csharp\n(?<code>.*?)^```$", RegexOptions.Multiline | RegexOptions.Singleline)]
    private static partial Regex Part();
}
