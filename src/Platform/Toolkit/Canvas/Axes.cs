/*
 * Names two directions as separate bits, so Both is 1 | 2 = 3.
 */
namespace Vorlan.Platform;

[Flags]
public enum Axes
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
    Both = Horizontal | Vertical,
}
