namespace VorlanEngine;

public static partial class Utility
{
    /// <summary>Composite formatting of 1 to 16 arguments through a replaceable helper. Any thread may call it.</summary>
    public static partial class Text
    {
        private static readonly DefaultTextHelper Fallback = new();
        private static ITextHelper? s_TextHelper;

        /// <summary>Replaces the helper. Formatting works without one too.</summary>
        public static void SetTextHelper(ITextHelper? textHelper) => s_TextHelper = textHelper;

        private static ITextHelper HelperFor(string format)
        {
            Require(format, "Format is invalid.");
            return s_TextHelper ?? Fallback;
        }
    }
}
