/*
 * Builds a fresh game for each test and records, as lines of text, which hooks the UI module calls
 * on its views and in what order. A derived test opens a window with Show, steps Game, and reads
 * the lines with Noted, which also empties the list. Nested view classes write through the static
 * Note, since they hold no reference to the test. That static state outlives a test instance, so
 * Dispose has to reset it, and two tests must not use it at once.
 */
namespace Vorlan.Tests;

/// <summary>A game with a UI root under a scaled canvas, and windows and widgets that write their hooks into a diary.</summary>
public abstract class WindowTest : IDisposable
{
    /// <summary>
    /// Views register under the hash of this text, so a sender must hash the same constant to reach
    /// them.
    /// </summary>
    protected const string Ping = "Windows.Ping";

    private const string Stretched = """{ "type": "RectangleTransform", "anchorMin": [0, 0], "anchorMax": [1, 1] }""";

    private const string NoCanvas = """{ "name": "Bare" }""";

    private const string Mistaken = """{ "name": "Mistaken", "components": [ { "type": "Canvas", "sise": 1 } ] }""";

    /// <summary>
    /// In a raw string with two dollar signs only doubled braces interpolate, so the single JSON
    /// braces stay literal. The three children differ on purpose: Slot is stretched, Flat has no
    /// rectangle, and Inner has a canvas with an order of its own, 7.
    /// </summary>
    private const string Panel = $$"""
        { "name": "Panel",
          "components": [ {{Stretched}}, { "type": "Canvas" }, { "type": "GraphicRaycaster" }, { "type": "Image" } ],
          "children": [
            { "name": "Slot", "components": [ {{Stretched}} ] },
            { "name": "Flat" },
            { "name": "Inner", "components": [
              {{Stretched}}, { "type": "Canvas", "sortingOrder": 7, "sortsAlone": true },
              { "type": "GraphicRaycaster" } ] } ] }
        """;

    /// <summary>
    /// Serves both widget templates. The root canvas starts at order 205 and the inactive child's
    /// at -3, so sorting code meets a high, a negative and a hidden canvas.
    /// </summary>
    private const string Item = $$"""
        { "name": "Item", "components": [ {{Stretched}}, { "type": "Canvas", "sortingOrder": 205 } ],
          "children": [
            { "name": "Label", "components": [
              {{Stretched}}, { "type": "TextLabel" }, { "type": "UILocalization", "uiType": "Text", "key": "item" } ] },
            { "name": "Behind", "active": false, "components": [ {{Stretched}}, { "type": "Canvas", "sortingOrder": -3 } ] } ] }
        """;

    private static readonly List<string> Diary = [];

    protected WindowTest()
    {
        // The path must match the names of the nested objects in the scene below, Canvas and then
        // Root.
        var settings = new { instanceRoot = "/Canvas/Root", enableErrorLog = false };
        Game = TestGame.StartWithAssets(
            [("UI/Packaged.json", Panel), ("UI/Idle.json", Item), ("UI/Busy.json", Item), ("UI/Bare.json", NoCanvas),
                ("UI/Mistaken.json", Mistaken)],
            scene => scene.With<LocalizationModule>().With<UIModule>(settings).WithObject($$"""
                { "name": "Canvas",
                  "components": [ { "type": "Canvas" }, { "type": "CanvasScaler", "designSize": [540, 960] } ],
                  "children": [ { "name": "Root", "components": [ {{Stretched}} ] } ] }
                """),
            files =>
            {
                // The windows whose attribute says "Panel" with fromResources name this file.
                // Packaged names no asset, and the same text is also supplied above as
                // UI/Packaged.json.
                files.Write("App/Resources/Panel.json", Panel);
                files.Write("App/Resources/MistakenBuiltin.json", Mistaken);
            });
    }

    protected static UIModule UI => ModuleLocator.UI;

    /// <summary>
    /// Adds up the spawn counts over all pools: objects with counts 2, 0 and 1 give 3. Compare a
    /// reading from before with one from after to see what was not given back.
    /// </summary>
    protected static int AssetsHandedOut =>
        ModuleLocator.ObjectPool.GetAllObjectPools().SelectMany(pool => pool.GetAllObjectInfos()).Sum(info => info.SpawnCount);

    /// <summary>Hears each line as it is noted, and so runs inside the hook that the line tells of.</summary>
    protected static Action<string>? OnNote { get; set; }

    protected TestGame Game { get; }

    public void Dispose()
    {
        (UIModule.OnTrackScreenOpen, UIModule.OnTrackScreenClose, OnNote) = (null, null, null);
        // Comes after the callbacks are cleared, so hooks that run during shutdown cannot call
        // into a finished test, and before the diary is cleared, so their lines do not reach the
        // next one.
        Game.Dispose();
        Diary.Clear();
        GC.SuppressFinalize(this);
    }

    protected static void Note(string line)
    {
        // Added before the callback runs, so a listener that calls Noted finds this line too.
        Diary.Add(line);
        OnNote?.Invoke(line);
    }

    /// <summary>What was noted since the last look.</summary>
    protected static string[] Noted()
    {
        // Copied before the clearing, so the caller's array keeps its lines. A second call
        // straight after gives an empty array.
        string[] lines = [.. Diary];
        Diary.Clear();
        return lines;
    }

    protected static T Show<T>(params object[] userDatas) where T : UIView
    {
        UI.ShowUI<T>(userDatas);
        return UI.GetView<T>()!;
    }

    /// <summary>
    /// Waits on the whole UI module, not on one window.
    /// </summary>
    protected void AwaitTemplates() => Game.StepUntil(() => !UI.IsAnyLoading());

    protected abstract class Diarist : UIView
    {
        /// <summary>
        /// Updates are counted and not noted, which keeps the diary free of a line per frame.
        /// </summary>
        public int Ticks { get; private set; }

        public Action? OnTick { get; set; }

        public Action? OnEnd { get; set; }

        public override void BindScriptComponent() => Say("bind");

        public override void BindMemberProperty() => Say("members");

        public override void RegisterEvent()
        {
            Say("register");
            AddUIEvent(StringId.StringToHash(Ping), () => Say("ping"));
        }

        public override void OnCreate() => Say("create");

        /// <summary>
        /// Null user data leaves a trailing space, which Trim removes: "Shop refresh", but "Shop
        /// refresh 5" for 5.
        /// </summary>
        public override void OnRefresh() => Say($"refresh {UserData}".Trim());

        public override void OnUpdate()
        {
            Ticks++;
            OnTick?.Invoke();
        }

        public override void OnDestroy()
        {
            Say("destroy");
            OnEnd?.Invoke();
        }

        public override void Focus() => Say("focus");

        protected override void OnSortDepth(int depth) => Say($"depth {depth}");

        protected override void OnSetVisible(bool visible) => Say(visible ? "visible" : "invisible");

        /// <summary>
        /// Uses the runtime type, so a Bag signs as "Bag" although its hooks are inherited.
        /// </summary>
        private void Say(string hook) => Note($"{GetType().Name} {hook}");
    }

    [View(UILayer.UI, fromResources: true, "Panel")]
    protected class Shop : Diarist;

    /// <summary>Declared by inheritance.</summary>
    protected sealed class Bag : Shop;

    [View(UILayer.Bottom, fromResources: true, "Panel", hideTimeToClose: 0)]
    protected sealed class Ground : Diarist;

    [View(UILayer.System, fromResources: true, "Panel")]
    protected sealed class Alert : Diarist;

    [View(UILayer.Top, fullScreen: true)]
    protected sealed class Packaged : Diarist;

    /// <summary>Needs no ticks, and leaves the cleaning up to the framework.</summary>
    protected class Idle : UIWidget
    {
        /// <summary>
        /// The setter is protected because Busy counts for itself.
        /// </summary>
        public int Ticks { get; protected set; }

        public override void RegisterEvent() => AddUIEvent(StringId.StringToHash(Ping), () => Note($"{GetType().Name} ping"));

        public override void OnUpdate()
        {
            Ticks++;
            base.OnUpdate();
        }

        public override void OnDestroy()
        {
            Note($"{GetType().Name} destroy");
            base.OnDestroy();
        }

        protected override void OnSetVisible(bool visible) => Note($"{GetType().Name} visible {visible}");
    }

    /// <summary>Calls the base of neither hook.</summary>
    protected sealed class Busy : Idle
    {
        public Action? OnTick { get; set; }

        public override void OnUpdate()
        {
            // Counted here because Idle's override does not run; calling it as well would count
            // each update twice.
            Ticks++;
            OnTick?.Invoke();
        }

        /// <summary>
        /// Gives the same text as Idle's override would, so a call to the base would note it twice.
        /// </summary>
        public override void OnDestroy() => Note("Busy destroy");
    }
}
