/*
 * Draws the progress that LoadUpdateLogic.Instance announces through its delegates, which OnCreate
 * attaches and OnDestroy detaches. Procedures reach the slider the same way, since
 * ProcedureBase.ShowProgress invokes DownProgressAction. The version labels are filled separately,
 * when a UI event asks for it. The question about clearing the cache is put through UILoadTip,
 * with OnStop called before it and OnContinue after a refusal.
 */
namespace GameMain;

/// <summary>
/// The full-screen progress window. The launcher's status line is its <see cref="UIView.UserData"/>, and is not drawn.
/// </summary>
[View(UILayer.UI, fromResources: true, "AssetLoad/UILoadUpdate", fullScreen: true)]
public class UILoadUpdate : UIView
{
    private Slider? _sliderProgress;
    private RichTextLabel? _textDesc;
    private Button? _btnClear;
    private RichTextLabel? _textAppid;
    private RichTextLabel? _textResid;

    protected Image? BackGround { get; private set; }

    protected Image? Logo { get; private set; }

    protected Image? Character { get; private set; }

    protected ScrollView? ScrollbarProgress { get; private set; }

    private static LoadUpdateLogic Logic => LoadUpdateLogic.Instance;

    private static LoadText Texts => LoadText.Instance;

    public override void BindScriptComponent()
    {
        BackGround = FindChildComponent<Image>("m_imgBackGround");
        Logo = FindChildComponent<Image>("m_imgLogo");
        Character = FindChildComponent<Image>("m_imgChar");
        _sliderProgress = FindChildComponent<Slider>("m_sliderProgress");
        ScrollbarProgress = FindChildComponent<ScrollView>("m_scrollbarProgress");
        _textDesc = FindChildComponent<RichTextLabel>("m_textDesc");
        _btnClear = FindChildComponent<Button>("TopNode/m_btnClear");
        _textAppid = FindChildComponent<RichTextLabel>("TopNode/m_textAppid");
        _textResid = FindChildComponent<RichTextLabel>("TopNode/m_textResid");
    }

    /// <summary>
    /// The event is identified by the hash of this string, so a sender has to hash the same
    /// spelling.
    /// </summary>
    public override void RegisterEvent() => AddUIEvent(StringId.StringToHash("RefreshVersion"), RefreshVersion);

    public override void OnCreate()
    {
        // Logic is a shared instance whose delegates hold on to this window. Each handler added
        // here needs its removal in OnDestroy, or progress would still be sent to a destroyed
        // window.
        Logic.DownloadCompleteAction += DownLoad_Complete_Action;
        Logic.DownProgressAction += DownLoad_Progress_Action;
        Logic.UnpackedCompleteAction += Unpacked_Complete_Action;
        Logic.UnpackedProgressAction += Unpacked_Progress_Action;
        Logic.StartLoadAssemblyAction += Start_LoadAssembly_Action;
        _btnClear?.SceneObject.Active = false;
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        // Gives an override its last call while the handlers are still attached.
        OnStop(null);
        Logic.DownloadCompleteAction -= DownLoad_Complete_Action;
        Logic.DownProgressAction -= DownLoad_Progress_Action;
        Logic.UnpackedCompleteAction -= Unpacked_Complete_Action;
        Logic.UnpackedProgressAction -= Unpacked_Progress_Action;
        Logic.StartLoadAssemblyAction -= Start_LoadAssembly_Action;
    }

    /// <summary>
    /// Does nothing here. An override can resume what its OnStop has paused, because this runs when
    /// the player cancels the question about the cache.
    /// </summary>
    public virtual void OnContinue(SceneObject? sender) { }

    public virtual void OnStop(SceneObject? sender) { }

    public virtual void DownLoad_Complete_Action(int type) => Log.Info("DownLoad_Complete");

    /// <summary>
    /// Also receives the launcher's fixed steps, such as the 0.2 that ProcedureInitPackage sends.
    /// The description keeps its text, whereas unpacking progress replaces it.
    /// </summary>
    public virtual void DownLoad_Progress_Action(float progress) => ShowSlider()?.Value = progress;

    public virtual void Unpacked_Complete_Action(bool type)
    {
        ShowSlider();
        _textDesc?.Text = Texts.Label_Load_UnpackComplete;
    }

    public virtual void Unpacked_Progress_Action(float progress)
    {
        ShowSlider()?.Value = progress;
        _textDesc?.Text = Texts.Label_Load_Unpacking;
    }

    /// <summary>Asks whether to clear the cache and quit. A game that shows the clear button binds it to this.</summary>
    public void OnClickClearBtn()
    {
        // Comes before the box opens, so that work an override can pause is at rest while the
        // player decides.
        OnStop(null);
        UILoadTip.ShowMessageBox(
            Texts.Label_Clear_Comfirm, MessageShowType.TwoButton, LoadStyle.StyleEnum.Style_Clear,
            ClearAndQuit, () => OnContinue(null));
    }

    private static void ClearAndQuit()
    {
        ModuleLocator.Resource.ClearUnusedCacheFilesAsync();
        App.Quit();
    }

    /// <summary>
    /// Hides the button again in case the game has shown it, so the question cannot be opened from
    /// it once the assemblies start to load.
    /// </summary>
    private void Start_LoadAssembly_Action() => _btnClear?.SceneObject.Active = false;

    /// <summary>
    /// Activates the slider and hands it back, so a caller can set its value in the same
    /// expression. If the window has no slider this gives null, and the callers' conditional
    /// assignment is skipped.
    /// </summary>
    private Slider? ShowSlider()
    {
        _sliderProgress?.SceneObject.Active = true;
        return _sliderProgress;
    }

    private void RefreshVersion()
    {
        // Both labels serve as format strings; a changed text has to keep its placeholder, or the
        // version disappears from the line.
        _textAppid?.Text = Utility.Text.Format(Texts.Label_App_id, VorlanEngine.Version.GameVersion);
        _textResid?.Text = Utility.Text.Format(Texts.Label_Res_id, ModuleLocator.Resource.GetPackageVersion());
    }
}
