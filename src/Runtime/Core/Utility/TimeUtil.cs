namespace VorlanEngine;

/// <summary>
/// Unix timestamps and UTC date-times. The forms with an offset give no true timestamp: they count a shifted wall clock
/// as if it were UTC.
/// </summary>
public static class TimeUtil
{
    private const int BeijingHourOffset = 8;

    public static readonly DateTime UnixEpoch = DateTime.UnixEpoch;

    public static long GetCurrentTimestampInSeconds() => Seconds(Clock.UtcNow);

    public static long GetCurrentTimesStampInMinutes() => GetCurrentTimestampInTicks() / TimeSpan.TicksPerMinute;

    public static long GetCurrentTimestampInMilliseconds() => GetCurrentTimestampInTicks() / TimeSpan.TicksPerMillisecond;

    public static long GetCurrentTimestampInTicks() => (Clock.UtcNow - UnixEpoch).Ticks;

    public static long GetHourTimestamp() => GetCurrentTimestampInTicks() / TimeSpan.TicksPerHour;

    public static long GetTimestampInSecondsWithHourOffset(int hourOffset) => Seconds(Clock.UtcNow.AddHours(hourOffset));

    public static long GetTimestampInSecondsWithMinuteOffset(int minuteOffset) => Seconds(Clock.UtcNow.AddMinutes(minuteOffset));

    public static long GetTimestampInSecondsWithSecondOffset(int secondOffset) => Seconds(Clock.UtcNow.AddSeconds(secondOffset));

    public static long GetTimestampInSecondsWithDayOffset(int dayOffset) => Seconds(Clock.UtcNow.AddDays(dayOffset));

    public static long GetBeijingTimestampInSeconds() => GetTimestampInSecondsWithHourOffset(BeijingHourOffset);

    public static DateTime GetCurrentDateTime() => Clock.UtcNow;

    public static DateTime GetDateTimeWithHourOffset(int hourOffset) => Clock.UtcNow.AddHours(hourOffset);

    public static DateTime FromTimestamp(long timestamp) => UnixEpoch.AddSeconds(timestamp);

    public static DateTime FromTimestampMilliseconds(long timestampMilliseconds) =>
        UnixEpoch.AddMilliseconds(timestampMilliseconds);

    /// <param name="format">A .NET date and time pattern, applied in the current culture.</param>
    /// <param name="hourOffset">Hours ahead of UTC.</param>
    public static string GetFormattedTime(string format, int hourOffset) =>
        GetDateTimeWithHourOffset(hourOffset).ToString(format);

    public static string GetBeijingTimeFormatted(string format) => GetFormattedTime(format, BeijingHourOffset);

    private static long Seconds(DateTime time) => (time - UnixEpoch).Ticks / TimeSpan.TicksPerSecond;
}
