/*
 * Names three quality steps, numbered from 0 for Low to 2 for High.
 */
namespace VorlanEngine;

public static partial class Utility
{
    public enum QualityLevel
    {
        Low,
        Mid,
        High,
    }
}
