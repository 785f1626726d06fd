using System.Reflection;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using GameMain;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Vorlan.Tests;

/// <summary>
/// The examples of the documents, compiled as the README's game compiles its logic; those of the guides to the kernel and
/// the application folder also run on a headless game.
/// </summary>
public sealed partial class GuideExampleTests
{
    /// <summary>The settings that the README's game copies from the sample.</summary>
    private static readonly XDocument Settings = XDocument.Load(Repository.PathOf("sample/GameLogic/GameLogic.props"));

    /// <summary>Those of a new class library; the settings add more.</summary>
    private static readonly string[] ClassLibraryUsings =
        ["System", "System.Collections.Generic", "System.IO", "System.Linq", "System.Net.Http", "System.Threading", "System.Threading.Tasks"];

    private static readonly string[] RunningGuides = ["kernel.md", "app.md"];

    private static readonly PortableExecutableReference[] References =
    [
        .. Directory.GetFiles(Path.GetDirectoryName(typeof(object).Assembly.Location)!, "*.dll")
            .Where(IsManaged).Select(path => MetadataReference.CreateFromFile(path)),
        .. new[] { typeof(Engine), typeof(Canvas), typeof(PackageManifest), typeof(RootModule), typeof(ProcedureLaunch) }
            .Select(type => MetadataReference.CreateFromFile(type.Assembly.Location)),
    ];

    /// <summary>Each example by its document, the heading above it and its number there.</summary>
    public static TheoryData<string> Examples => [.. Extract().Keys];

    public static TheoryData<string> RunningExamples =>
        [.. Extract().Keys.Where(example => RunningGuides.Any(guide => example.StartsWith($"{guide}:", StringComparison.Ordinal)))];

    [Theory]
    [MemberData(nameof(Examples))]
    public void An_example_of_the_documents_compiles_in_the_project_of_a_new_game(string example) =>
        Compile(example, Extract()[example]);

    [Theory]
    [MemberData(nameof(RunningExamples))]
    public void An_example_of_the_guides_runs_without_a_failure(string example)
    {
        var code = Extract()[example];
        // Only examples that run are loaded: the types of the others would stand beside the sample's of the same names.
        var entry = Assembly.Load(Compile(example, code)).EntryPoint;
        using var game = TestGame.Start(scene => scene.With<ResourceModule>());

        entry?.Invoke(null, entry.GetParameters().Length == 0 ? [] : [Array.Empty<string>()]);
        game.Step(0.1f, frames: 60);

        Assert.True(game.Failures.Count == 0, $"{string.Join('\n', game.Failures)}\n{code}");
    }

    private static Dictionary<string, string> Extract()
    {
        var examples = new Dictionary<string, string>();
        foreach (var guide in Directory.GetFiles(Repository.PathOf("docs"), "*.md").Order())
        {
            var heading = "";
            var number = 0;
            foreach (Match match in Part().Matches(File.ReadAllText(guide)))
            {
                if (match.Groups["heading"].Success)
                    (heading, number) = (match.Groups["heading"].Value.Trim(), 0);
                else
                    examples[$"{Path.GetFileName(guide)}: {heading} {++number}"] = match.Groups["code"].Value;
            }
        }
        return examples;
    }

    private static byte[] Compile(string example, string code)
    {
        var symbols = Settings.Descendants("DefineConstants").SelectMany(constants => constants.Value.Split(';'))
            .Where(symbol => symbol is not "" && !symbol.StartsWith("$(", StringComparison.Ordinal));
        var usings = ClassLibraryUsings.Concat(Settings.Descendants("Using").Select(item => (string)item.Attribute("Include")!))
            .Select(name => $"global using {name};");
        var options = new CSharpParseOptions(LanguageVersion.Latest).WithPreprocessorSymbols(symbols);
        var tree = CSharpSyntaxTree.ParseText(code, options, path: example);
        // Top-level statements are what a method of the game would do; an example of types alone is a library.
        var kind = tree.GetCompilationUnitRoot().Members.OfType<GlobalStatementSyntax>().Any()
            ? OutputKind.ConsoleApplication
            : OutputKind.DynamicallyLinkedLibrary;
        var compilation = CSharpCompilation.Create(
            $"Example{Guid.NewGuid():N}", [CSharpSyntaxTree.ParseText(string.Join('\n', usings), options), tree], References,
            new(kind, nullableContextOptions: NullableContextOptions.Enable));
        using var image = new MemoryStream();
        var result = compilation.Emit(image);
        var problems = result.Diagnostics.Where(diagnostic => diagnostic.Severity >= DiagnosticSeverity.Warning).ToList();
        Assert.True(problems.Count == 0, $"{string.Join('\n', problems)}\n{code}");
        return image.ToArray();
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
