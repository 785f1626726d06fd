/*
 * On start it loads the English labels, applies the safe area and shows the menu. Each window
 * binds its buttons by name in BindScriptComponent, through the OnClick they inherit. Translate
 * swaps the labels, Open shows the cover and Back closes it.
 */
namespace Vorlan.Tests;

/// <summary>Opens a menu whose buttons translate it and cover it with a full-screen window. Clicks are reported.</summary>
public sealed class WindowShow : Component
{
    protected override void OnStart()
    {
        Speak(Language.English, "Play", "<b>Shop</b>", "Settings");
        UIModule.ApplyScreenSafeRect(Display.SafeArea);
        ModuleLocator.UI.ShowUI<Menu>();
    }

    private static void Speak(Language language, params string[] texts)
    {
        // Old strings go first, then the texts are added by position as label0, label1 and so on,
        // before the language is set.
        ModuleLocator.Localization.RemoveAllRawStrings();
        foreach (var (index, text) in texts.Index())
            ModuleLocator.Localization.AddRawString($"label{index}", text);
        ModuleLocator.Localization.Language = language;
    }

    private abstract class Reporter : UIView
    {
        /// <summary>
        /// Without a Button of that name nothing is subscribed; otherwise a click is logged before
        /// its action runs.
        /// </summary>
        protected void OnClick(string button, Action action) => FindChildComponent<Button>(button)?.Clicked += () =>
        {
            EngineConsole.Info($"clicked {button}");
            action();
        };
    }

    [View(UILayer.UI, fromResources: true)]
    private sealed class Menu : Reporter
    {
        public override void BindScriptComponent()
        {
            OnClick("Translate", () => Speak(Language.ChineseSimplified, "开始游戏", "<b>商店</b>", "设置"));
            OnClick("Open", () => ModuleLocator.UI.ShowUI<Cover>());
        }
    }

    [View(UILayer.UI, fromResources: true, fullScreen: true)]
    private sealed class Cover : Reporter
    {
        public override void BindScriptComponent() => OnClick("Back", Close);
    }
}
