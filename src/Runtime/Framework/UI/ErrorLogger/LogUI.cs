namespace VorlanEngine;

/// <summary>The exception popup. It shows its first user-data item.</summary>
[View(UILayer.System)]
public sealed class LogUI : UIView
{
    private const float CloseDelaySeconds = 0.5f;

    private TextLabel? m_textError;
    private Button? m_btnClose;

    public override void BindScriptComponent()
    {
        m_textError = Bind<TextLabel>("m_textError");
        m_btnClose = Bind<Button>("m_btnClose");
        m_btnClose.Clicked += () => OnClickCloseBtn(m_btnClose.DestroyToken).Forget();
    }

    public override void OnRefresh()
    {
        if (UserData is { } text)
            m_textError?.Text = text.ToString();
    }

    private T Bind<T>(string child) where T : Component => FindChildComponent<T>(child)
        ?? throw new VorlanFrameworkException($"The template '{AssetName}' needs a child '{child}' with a {typeof(T).Name}.");

    /// <param name="closed">Keeps the wait of a second click from closing the popup of a later exception.</param>
    private async Task OnClickCloseBtn(CancellationToken closed)
    {
        await Frames.Delay(CloseDelaySeconds, cancellation: closed);
        Close();
    }
}
