/*
 * Parses the command line, runs the chosen command and turns failures into exit codes: 2 for a
 * line that does not parse, 1 for a package or file failure.
 */
using System.CommandLine;
using Vorlan.ContentTool;

var tool = new RootCommand("Builds, signs and serves Vorlan's asset packages.")
{
    KeygenCommand.Create(),
    BuildCommand.Create(),
    ServeCommand.Create(),
};

var line = tool.Parse(args);
if (line.Errors is [var mistake, ..])
    return Fail($"{mistake.Message} See vorlan-content --help.", exitCode: 2);
// With the library's own handler off, a command's exceptions reach the filter below.
try
{
    // The server's host answers Ctrl-C and SIGTERM itself, and a build may simply be killed.
    return await line.InvokeAsync(new() { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
}
catch (Exception exception) when (exception is PackageException || SafeFile.IsFileFailure(exception))
{
    return Fail(exception.Message, exitCode: 1);
}

static int Fail(string message, int exitCode)
{
    Console.Error.WriteLine($"vorlan-content: {message}");
    return exitCode;
}
