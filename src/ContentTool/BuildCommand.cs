/*
 * Declares the build command and hands its parsed values to a PackageBuilder, which does the work.
 * Create only describes the command; the action runs later, when the parsed line is invoked.
 * Nothing is caught here, so a failure to read the key or to build reaches the code that invoked
 * the command.
 */
using System.CommandLine;

namespace Vorlan.ContentTool;

internal static class BuildCommand
{
    public static Command Create()
    {
        var source = new Argument<DirectoryInfo>("SOURCE")
        {
            Description = "The assets. Each top-level folder makes one bundle.",
        };
        var output = new Argument<DirectoryInfo>("OUT")
        {
            Description = "The package's folder on the server. Earlier versions stay.",
        };
        // A missing required option is a parse error, so the action can ask for its value without
        // a check.
        var package = new Option<string>("--package") { Required = true, HelpName = "NAME", Description = "The package's name." };
        var version = new Option<string>("--version")
        {
            Required = true,
            HelpName = "V",
            Description = "The version to publish.",
        };
        var key = new Option<FileInfo>("--key") { Required = true, HelpName = "KEYFILE", Description = "The private key." };
        // Reads as false when it is left out.
        var newKey = new Option<bool>("--new-key")
        {
            Description = "The key is meant to change: sign although it does not verify the output folder's current version. " +
                          "Only an application that holds its public half accepts what it signs.",
        };
        // The parser knows only what is listed here: an option left out would be refused as
        // unknown.
        var command = new Command("build", "Build and sign one version of a package. A version already built stays as it is.")
        {
            source, output, package, version, key, newKey,
        };
        command.SetAction(line =>
        {
            // Read before the builder is made, so that an unreadable key stops the command before
            // any building.
            var signingKey = SigningKey.FromPem(File.ReadAllText(line.GetRequiredValue(key).FullName));
            var builder = new PackageBuilder(line.GetRequiredValue(package), line.GetRequiredValue(version), signingKey)
            {
                NewKey = line.GetValue(newKey),
                Progress = (bundle, done, total) => Console.WriteLine($"[{done}/{total}] {bundle.Name} ({bundle.Size:N0} bytes)"),
            };
            var built = builder.Build(line.GetRequiredValue(source).FullName, line.GetRequiredValue(output).FullName);
            Console.WriteLine(
                $"Built {built.Package} {built.Version}: {built.Assets.Count} assets in {built.Bundles.Count} bundles.");
        });
        return command;
    }
}
