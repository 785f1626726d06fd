/*
 * Names the kinds of node; those declared after Label count as controls.
 */
namespace Vorlan.Platform;

internal enum GuiKind
{
    Column,
    Box,
    Row,
    Flow,
    ScrollView,
    Space,
    Label,
    LabelButton,
    Button,
    Tab,
    Toggle,
    Slider,
}
