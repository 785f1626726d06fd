using System.Collections;
using System.Globalization;

namespace VorlanEngine;

public sealed partial class DebuggerModule
{
    /// <summary>A window of read-outs: a title and a table whose values are read afresh in every pass.</summary>
    private abstract class InformationWindow(string title) : ScrollableDebuggerWindowBase
    {
        /// <summary>For what neither the machine nor the engine has. Nothing is made up in its place.</summary>
        protected const object? Unavailable = null;

        protected abstract (string Title, object? Value)[] Rows { get; }

        protected static string TextOf(object? value) => value switch
        {
            null => "Unavailable",
            string text => text,
            Vector2 vector => FormattableString.Invariant($"({vector.X:F2}, {vector.Y:F2})"),
            Vector3 vector => FormattableString.Invariant($"({vector.X:F2}, {vector.Y:F2}, {vector.Z:F2})"),
            IEnumerable items => string.Join("; ", items.Cast<object>().Select(TextOf)),
            _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
        };

        /// <summary>The value in a format such as "{0} MB", unless it is unavailable.</summary>
        protected static string? As(string format, object? value) => value is null ? null : Utility.Text.Format(format, value);

        protected static void DrawRows((string Title, object? Value)[] rows)
        {
            foreach (var row in rows)
                DrawItem(row.Title, TextOf(row.Value));
        }

        protected override void OnDrawScrollableWindow()
        {
            using var section = Section(title);
            DrawContent();
        }

        protected virtual void DrawContent() => DrawRows(Rows);
    }
}
