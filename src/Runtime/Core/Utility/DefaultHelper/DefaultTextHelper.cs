using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace VorlanEngine;

/// <summary>Formats in one reused buffer per thread.</summary>
public partial class DefaultTextHelper : Utility.Text.ITextHelper
{
    private const int StringBuilderCapacity = 1024;

    [ThreadStatic]
    private static StringBuilder? s_CachedStringBuilder;

    /// <summary>Gives the calling thread its buffer now, so that its first formatting allocates only the result.</summary>
    [MemberNotNull(nameof(s_CachedStringBuilder))]
    public static void CheckCachedStringBuilder() => s_CachedStringBuilder ??= new StringBuilder(StringBuilderCapacity);

    private static string Build(string format, ReadOnlySpan<object?> arguments)
    {
        if (format is null)
            throw new VorlanFrameworkException("Format is invalid.");

        // The buffer is taken out while in use, because an argument's ToString may format too.
        CheckCachedStringBuilder();
        var builder = s_CachedStringBuilder;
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
