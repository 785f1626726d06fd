/*
 * ShowMessageBox packs its arguments into the view's UserDatas in a fixed order, and OnRefresh
 * unpacks them into the text, the callbacks, the visible buttons and the style. A click goes
 * through Answer, which runs the matching callback and then decides whether the box closes. The
 * launcher's procedures ask their retry and quit questions with it, and UILoadUpdate its question
 * about the cache.
 */
namespace GameMain;

/// <summary>
/// The launcher's message box. It closes after a button's action, unless that action has put a new message into it.
/// </summary>
[View(UILayer.UI, fromResources: true, "AssetLoad/UILoadTip")]
public class UILoadTip : UIView
{
    private Button? _btnPackage;
    private TextLabel? _textInfo;
    private Button? _btnIgnore;
    private Button? _btnUpdate;

    public Action? OnOk { get; set; }

    public Action? OnCancel { get; set; }

    public MessageShowType ShowType { get; set; }

    public TextLabel? Title { get; private set; }

    /// <summary>Shows the box, or replaces what an open one says. <paramref name="onPackage"/> is not used.</summary>
    public static void ShowMessageBox(
        string text,
        MessageShowType showType = MessageShowType.OneButton,
        LoadStyle.StyleEnum style = LoadStyle.StyleEnum.Style_Default,
        Action? onOk = null,
        Action? onCancel = null,
        Action? onPackage = null) =>
        ModuleLocator.UI.ShowUI<UILoadTip>(text, onOk, onCancel, showType, style);

    public override void BindScriptComponent()
    {
        _btnPackage = FindChildComponent<Button>("BgImage/m_btnPackage");
        Title = FindChildComponent<TextLabel>("BgImage/m_textTittle");
        _textInfo = FindChildComponent<TextLabel>("BgImage/m_textInfo");
        _btnIgnore = FindChildComponent<Button>("BgImage/Group/m_btnIgnore");
        _btnUpdate = FindChildComponent<Button>("BgImage/Group/m_btnUpdate");
        // The lambdas read OnOk and OnCancel at the click, so this one binding also serves
        // messages that replace the first.
        _btnPackage?.Clicked += () => Answer(OnOk);
        _btnIgnore?.Clicked += () => Answer(OnCancel);
        _btnUpdate?.Clicked += () => Answer(OnOk);
    }

    public override void OnRefresh()
    {
        // Five values are needed, in the order in which ShowMessageBox passes them. The callbacks
        // are matched with var because they may be null, which a type pattern would refuse.
        if (UserDatas is not [var text, var onOk, var onCancel, MessageShowType showType, LoadStyle.StyleEnum style])
            throw new VorlanFrameworkException("Show the message box with UILoadTip.ShowMessageBox.");

        (OnOk, OnCancel, ShowType) = (onOk as Action, onCancel as Action, showType);
        sceneInstance?.Get<LoadStyle>()?.SetStyle(style);
        base.OnRefresh();
        // The first two tests go by the numeric order of MessageShowType, so a new member's value
        // decides which buttons it shows.
        _btnUpdate?.SceneObject.Active = showType >= MessageShowType.OneButton;
        _btnIgnore?.SceneObject.Active = showType >= MessageShowType.TwoButton;
        _btnPackage?.SceneObject.Active = showType == MessageShowType.ThreeButton;
        _textInfo?.Text = text?.ToString();
    }

    private void Answer(Action? action)
    {
        // Without a callback the box stays open and only its text changes.
        if (action is null)
        {
            _textInfo?.Text = "<color=#BA3026>该按钮不应该存在</color>";
            return;
        }

        // Kept to tell whether the action has asked something new: then UserDatas is no longer
        // this object, and closing would take the new question away.
        var answered = UserDatas;
        action();
        if (UserDatas == answered && !IsDestroyed)
            Close();
    }
}
