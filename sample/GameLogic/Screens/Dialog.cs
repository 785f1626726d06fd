namespace CoinGarden;

/// <summary>A card over the screen below. Its template's tweens pop it open, and play backwards to close it.</summary>
public abstract class Dialog : Screen
{
    public override void OnCreate() => OnClick("m_btnClose", CloseWithAnimation);

    public override async void CloseWithAnimation()
    {
        var group = sceneInstance!.Get<CanvasGroup>()!;
        if (!group.Interactable)
            return;
        group.Interactable = false;
        Profile.Save();
        Part<ScaleTween>("Card").Play(forward: false);
        await sceneInstance.Get<AlphaTween>()!.PlayAsync(forward: false);
        if (!IsDestroyed)
            Close();
    }
}
