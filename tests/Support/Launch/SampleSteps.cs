namespace Vorlan.Tests;

/// <summary>A player's eyes and finger for the sample, when it runs in this process.</summary>
public static class SampleSteps
{
    extension(TestGame game)
    {
        /// <summary>The class name of the topmost window.</summary>
        public string TopWindow => ModuleLocator.UI.GetTopWindow().Split('.')[^1];

        public int Coins => ModuleLocator.Setting.GetInt("Garden.Coins", 0);

        /// <summary>Where the coins and gems of the play screen are, in pixels. The first grows in its middle.</summary>
        public List<Vector2> Pickups =>
        [
            .. from part in EngineObject.Live.OfType<Component>()
               where part.IsRunning && part.GetType().Name == "Pickup"
               from camera in EngineObject.Live.OfType<Camera>().Where(camera => camera.IsRunning)
               select camera.WorldToScreen(part.Transform.Position).AsVector2(),
        ];

        /// <summary>Waits until the control of that name can be tapped, and gives its area.</summary>
        public Rect Find(string name)
        {
            Control? found = null;
            game.StepUntil(
                () => (found = CanvasScreen.Controls.Find(control => control.SceneObject.Name == name)) is not null,
                TestEngine.Frame);
            return CanvasScreen.AreaOf(found!);
        }

        public void Tap(string name) => game.Tap(game.Find(name).Center);

        /// <summary>Taps, and waits for any window that this opens.</summary>
        public void Tap(Vector2 pixel)
        {
            game.Window.Click(pixel);
            game.Step(frames: 3);
            game.StepUntil(() => !ModuleLocator.UI.IsAnyLoading());
        }

        /// <summary>Opens the play screen, and waits for its first coin.</summary>
        public void Play()
        {
            game.Tap("m_btnPlay");
            game.StepUntil(() => game.Pickups.Count > 0);
            game.Step();
        }

        public void WaitForText(string text) => game.StepUntil(() => CanvasScreen.Texts.Contains(text), TestEngine.Frame);
    }
}
