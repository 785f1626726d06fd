/*
 * Serves the files of one folder over HTTP until the host is told to stop. Create declares the
 * command, and its action returns the task of Run, which checks the input, builds a small Kestrel
 * host, starts it and waits. Bad input throws a PackageException before any server is built.
 */
using System.CommandLine;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.Hosting;

namespace Vorlan.ContentTool;

internal static class ServeCommand
{
    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "The folder that holds the packages' sub-folders." };
        var port = new Option<int>("--port")
        {
            HelpName = "N",
            Description = "The port; 0 takes any free one.",
            DefaultValueFactory = _ => 8080,
        };
        var command = new Command("serve", "Serve a folder on loopback, for development, until interrupted.") { folder, port };
        command.SetAction(line => Run(line.GetRequiredValue(folder), line.GetValue(port)));
        return command;
    }

    private static async Task Run(DirectoryInfo folder, int port)
    {
        if (!folder.Exists)
            throw new PackageException($"The folder '{folder}' does not exist.");
        // Port 0 passes, as MinPort is 0; 65535 is the highest that does.
        if (port is < IPEndPoint.MinPort or > IPEndPoint.MaxPort)
            throw new PackageException($"{port} is not a port.");
        // An empty builder brings no server of its own, so Kestrel is added by hand.
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = folder.FullName });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, port));
        await using var server = builder.Build();
        // By default, a file whose extension has no known content type is answered with 404.
        server.UseStaticFiles(new StaticFileOptions
        {
            FileProvider = new PhysicalFileProvider(folder.FullName),
            ServeUnknownFileTypes = true,
            DefaultContentType = "application/octet-stream",
        });
        // The address is printed after the start, because only then does port 0 have its real
        // number.
        await server.StartAsync();
        Console.WriteLine($"Serving {folder.FullName} at {server.Urls.Single()}");
        await server.WaitForShutdownAsync();
    }
}
