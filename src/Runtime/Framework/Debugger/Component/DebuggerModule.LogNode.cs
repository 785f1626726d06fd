/*
 * Carries one console message, stamped with the time and frame of its arrival. ConsoleWindow
 * creates it in its log handler and releases it to MemoryPool when the queue exceeds MaxLine.
 */
namespace VorlanEngine;

public sealed partial class DebuggerModule
{
    /// <summary>One entry of the console. It is pooled: once trimmed, it may come back as another entry.</summary>
    public sealed class LogNode : IMemory
    {
        /// <summary>In UTC.</summary>
        public DateTime LogTime { get; private set; }

        public int LogFrameCount { get; private set; }
        public EntryKind LogType { get; private set; }
        public string? LogMessage { get; private set; }
        public string? StackTrack { get; private set; }

        public static LogNode Create(EntryKind logType, string logMessage, string stackTrack)
        {
            // The node may have been used before, so each property is set anew below.
            var node = MemoryPool.Acquire<LogNode>();
            (node.LogTime, node.LogFrameCount) = (Clock.UtcNow, Clock.FrameCount);
            (node.LogType, node.LogMessage, node.StackTrack) = (logType, logMessage, stackTrack);
            return node;
        }

        /// <summary>
        /// Nulling both strings keeps an idle node from holding their text in memory.
        /// </summary>
        public void Clear() => (LogTime, LogFrameCount, LogType, LogMessage, StackTrack) = (default, 0, default, null, null);
    }
}
