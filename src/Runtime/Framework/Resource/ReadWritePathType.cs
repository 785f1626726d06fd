namespace VorlanEngine;

/// <summary>Which of the application's folders is the read-write root.</summary>
public enum ReadWritePathType : byte
{
    Unspecified = 0,
    TemporaryCache = 1,
    PersistentData = 2,
}
