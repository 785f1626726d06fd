/*
 * Writes a new private key to a file that must not exist yet, and prints the public half on
 * standard output.
 */
using System.CommandLine;

namespace Vorlan.ContentTool;

internal static class KeygenCommand
{
    public static Command Create()
    {
        var keyFile = new Argument<FileInfo>("KEYFILE")
        {
            Description = "Where the private key goes. Keep it out of the repository.",
        };
        var command = new Command("keygen",
            "Write a private key (PEM) and print its public key (PEM), for app.json.") { keyFile };
        command.SetAction(line => Run(line.GetRequiredValue(keyFile)));
        return command;
    }

    private static void Run(FileInfo keyFile)
    {
        if (keyFile.Exists)
            throw new PackageException($"{keyFile} already exists. Installed games may depend on it, so it is not replaced.");
        // CreateNew fails if the file has appeared since the check above, so an existing key is
        // not overwritten even then.
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        // Windows does not support this mode; elsewhere the file is its owner's alone from the
        // moment it is created.
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        var key = SigningKey.Create();
        keyFile.Directory?.Create();
        using (var writer = new StreamWriter(keyFile.FullName, options))
            writer.WriteLine(key.PrivatePem);
        Console.WriteLine(key.PublicPem);
    }
}
