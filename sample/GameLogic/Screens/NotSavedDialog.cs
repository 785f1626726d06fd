namespace CoinGarden;

/// <summary>Says that saving has failed. Like every dialog it saves when it is closed, which is the next try.</summary>
[View(UILayer.Tips)]
public sealed class NotSavedDialog : Dialog;
