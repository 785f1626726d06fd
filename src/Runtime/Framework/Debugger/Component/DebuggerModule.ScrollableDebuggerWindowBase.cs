namespace VorlanEngine;

public sealed partial class DebuggerModule
{
    /// <summary>A window whose whole content scrolls, and the easiest start for one of the game's own.</summary>
    public abstract class ScrollableDebuggerWindowBase : IDebuggerWindow
    {
        private const float TitleWidth = 240;

        private static readonly string[] ByteUnits = ["KB", "MB", "GB", "TB", "PB", "EB"];

        private float m_ScrollPosition;

        /// <summary>Draws a row of a title and a value, which a click copies.</summary>
        public static void DrawItem(string title, string content)
        {
            using var row = Gui.Row();
            Gui.Label(title, TitleWidth);
            if (Gui.LabelButton(content))
                CopyToClipboard(content);
        }

        /// <summary>A size such as "1023 Bytes" or "1.50 KB".</summary>
        public static string GetByteLengthString(long byteLength)
        {
            if (byteLength < 1024)
                return Utility.Text.Format("{0} Bytes", byteLength);

            var power = (int)long.Log2(byteLength) / 10;
            return Utility.Text.Format("{0:F2} {1}", MathF.ScaleB(byteLength, -10 * power), ByteUnits[power - 1]);
        }

        public virtual void Initialize(params object[] args)
        {
        }

        public virtual void Shutdown()
        {
        }

        public virtual void OnEnter()
        {
        }

        public virtual void OnLeave()
        {
        }

        public virtual void OnUpdate(float elapseSeconds, float realElapseSeconds)
        {
        }

        public void OnDraw()
        {
            using var view = Gui.ScrollView(ref m_ScrollPosition);
            OnDrawScrollableWindow();
        }

        /// <summary>Draws a heading and opens the box below it.</summary>
        protected static GuiGroup Section(string title)
        {
            Gui.Label(Bold(title));
            return Gui.Box();
        }

        /// <summary>Draws a row of a table: a name, and cells of one width.</summary>
        protected static void DrawCells(string name, float cellWidth, params ReadOnlySpan<object> cells)
        {
            using var row = Gui.Row();
            Gui.Label(name);
            foreach (var cell in cells)
                Gui.Label(cell.ToString(), cellWidth);
        }

        protected abstract void OnDrawScrollableWindow();
    }
}
