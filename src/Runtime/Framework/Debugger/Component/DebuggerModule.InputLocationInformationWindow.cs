/*
 * Draws its title over an empty table, without any location values.
 */
namespace VorlanEngine;

public sealed partial class DebuggerModule
{
    private sealed class InputLocationInformationWindow() : InformationWindow("Input Location Information")
    {
        protected override (string, object?)[] Rows => [];
    }
}
