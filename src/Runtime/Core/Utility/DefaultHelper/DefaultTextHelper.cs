using System.Text;

namespace VorlanEngine;

/// <summary>Formats in one reused buffer per thread.</summary>
public partial class DefaultTextHelper : Utility.Text.ITextHelper
{
    private const int StringBuilderCapacity = 1024;

    [ThreadStatic]
    private static StringBuilder? s_CachedStringBuilder;

    private static string Build(string format, ReadOnlySpan<object?> arguments)
    {
        if (format is null)
            throw new VorlanFrameworkException("Format is invalid.");

        // The buffer is taken out while in use, because an argument's ToString may format too.
        var builder = s_CachedStringBuilder ?? new StringBuilder(StringBuilderCapacity);
        s_CachedStringBuilder = null;
        try
        {
            return builder.Clear().AppendFormat(format, arguments).ToString();
        }
        finally
        {
            s_CachedStringBuilder = builder;
        }
    }
}
