namespace VorlanEngine;

public static partial class Utility
{
    /// <summary>Composite formatting of 1 to 16 arguments through a replaceable helper. Any thread may call it.</summary>
    public static partial class Text
    {
        private static readonly DefaultTextHelper Fallback = new();
        private static ITextHelper? _textHelper;

        /// <summary>Replaces the helper. Formatting works without one too.</summary>
        public static void SetTextHelper(ITextHelper? textHelper) => _textHelper = textHelper;

        private static ITextHelper HelperFor(string format)
        {
            Require(format, "Format is invalid.");
            return _textHelper ?? Fallback;
        }
    }
}
