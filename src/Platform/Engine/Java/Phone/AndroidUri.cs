/*
 * Stands for a parsed address, of which only the scheme is ever read.
 */
namespace Vorlan.Platform;

internal sealed class AndroidUri(string text) : JavaObject(Name)
{
    private const string Name = "android.net.Uri";

    public string Scheme => text.Split(':')[0];

    public sealed class Class() : JavaClass(Name)
    {
        public override object? Call(string method, object?[] arguments) =>
            (method, arguments) is ("parse", [string text]) ? new AndroidUri(text) : base.Call(method, arguments);
    }
}
