namespace Vorlan.Platform;

/// <summary>Games store these numbers in their settings, so they never change.</summary>
public enum Language
{
    English = 0,
    ChineseSimplified = 1,
    ChineseTraditional = 2,
    Japanese = 3,
    Korean = 4,
    French = 5,
    German = 6,
    Spanish = 7,
    Portuguese = 8,
    Italian = 9,
    Russian = 10,
    Vietnamese = 11,
    Thai = 12,
    Indonesian = 13,
    Turkish = 14,
    Arabic = 15,
    Unknown = 43,
}
