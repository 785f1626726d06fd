namespace VorlanEngine;

public sealed partial class DebuggerModule
{
    /// <summary>Keeps the latest entries of the engine's console, whether or not the overlay is shown.</summary>
    public sealed partial class ConsoleWindow : IDebuggerWindow
    {
        private readonly Queue<LogNode> _logNodes = [];
        private readonly StoredToggle _storedLockScroll = new("Debugger.Console.LockScroll");
        private readonly StoredToggle _storedInfoFilter = new("Debugger.Console.InfoFilter");
        private readonly StoredToggle _storedWarningFilter = new("Debugger.Console.WarningFilter");
        private readonly StoredToggle _storedErrorFilter = new("Debugger.Console.ErrorFilter");
        private readonly StoredToggle _storedFatalFilter = new("Debugger.Console.FatalFilter");
        private SettingModule? _settingModule;

        /// <summary>Whether the list stays at its end.</summary>
        [SceneData] public bool LockScroll { get; set; } = true;

        /// <summary>How many entries are kept, from the next message on.</summary>
        [SceneData] public int MaxLine { get; set; } = 100;

        [SceneData] public bool InfoFilter { get; set; } = true;
        [SceneData] public bool WarningFilter { get; set; } = true;
        [SceneData] public bool ErrorFilter { get; set; } = true;
        [SceneData] public bool FatalFilter { get; set; } = true;
        [SceneData] public Color InfoColor { get; set; } = Color.White;
        [SceneData] public Color WarningColor { get; set; } = Color.FromBytes(255, 235, 4);
        [SceneData] public Color ErrorColor { get; set; } = Color.FromBytes(255, 0, 0);
        [SceneData] public Color FatalColor { get; set; } = Color.FromBytes(178, 51, 51);

        public int InfoCount { get; private set; }
        public int WarningCount { get; private set; }
        public int ErrorCount { get; private set; }
        public int FatalCount { get; private set; }

        public void Initialize(params object[] args)
        {
            _settingModule = RequireSettings();
            EngineConsole.Written += OnLogMessageReceived;
            LockScroll = _storedLockScroll.Read(_settingModule);
            InfoFilter = _storedInfoFilter.Read(_settingModule);
            WarningFilter = _storedWarningFilter.Read(_settingModule);
            ErrorFilter = _storedErrorFilter.Read(_settingModule);
            FatalFilter = _storedFatalFilter.Read(_settingModule);
        }

        public void Shutdown()
        {
            EngineConsole.Written -= OnLogMessageReceived;
            Clear();
        }

        public void OnEnter()
        {
        }

        public void OnLeave()
        {
        }

        public void OnUpdate(float elapseSeconds, float realElapseSeconds)
        {
            if (_settingModule is null)
                return;

            _storedLockScroll.Write(_settingModule, LockScroll);
            _storedInfoFilter.Write(_settingModule, InfoFilter);
            _storedWarningFilter.Write(_settingModule, WarningFilter);
            _storedErrorFilter.Write(_settingModule, ErrorFilter);
            _storedFatalFilter.Write(_settingModule, FatalFilter);
        }

        /// <summary>Forgets every entry. Those that a caller still holds keep their values.</summary>
        public void Clear() => _logNodes.Clear();

        /// <summary>Brings the four counts up to date.</summary>
        public void RefreshCount() => (InfoCount, WarningCount, ErrorCount, FatalCount) =
            (CountOf(EntryKind.Info), CountOf(EntryKind.Warning), CountOf(EntryKind.Error), CountOf(EntryKind.Exception));

        /// <summary>Fills the list with the entries themselves, oldest first.</summary>
        public void GetRecentLogs(List<LogNode> results) => GetRecentLogs(results, int.MaxValue);

        /// <summary>Fills the list with the last so many entries themselves, oldest first.</summary>
        public void GetRecentLogs(List<LogNode> results, int count)
        {
            if (results is null || count <= 0)
            {
                Log.Error(results is null ? "Results is invalid." : "Count is invalid.");
                return;
            }

            results.Clear();
            results.AddRange(_logNodes.TakeLast(count));
        }

        private void OnLogMessageReceived(ConsoleEntry entry)
        {
            var logType = entry.Kind == EntryKind.Assert ? EntryKind.Error : entry.Kind;
            _logNodes.Enqueue(LogNode.Create(logType, entry.Message, entry.StackTrace));
            while (_logNodes.Count > MaxLine && _logNodes.TryDequeue(out var oldest))
            {
                // The pool hands the record out again at once, and the selection must not follow it to the new entry.
                if (oldest == _selectedNode)
                    _selectedNode = null;
                MemoryPool.Release(oldest);
            }
        }

        private int CountOf(EntryKind kind)
        {
            var count = 0;
            foreach (var node in _logNodes)
                count += node.LogType == kind ? 1 : 0;
            return count;
        }

        /// <summary>A setting that is on unless stored otherwise, and is written only when it has changed.</summary>
        private sealed class StoredToggle(string key)
        {
            private bool _last = true;

            public bool Read(SettingModule settings) => _last = settings.GetBool(key, true);

            public void Write(SettingModule settings, bool value)
            {
                if (value != _last)
                    settings.SetBool(key, _last = value);
            }
        }
    }
}
