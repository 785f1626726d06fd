namespace VorlanEngine;

public enum UIBaseType
{
    None = 0,
    View = 1,
    Widget = 2,
}
