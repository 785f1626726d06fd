namespace GameMain;

public sealed class LoadText : TextMode
{
    public static LoadText Instance { get; } = new();

    /// <summary>
    /// Takes the texts from a JSON object keyed by their names. One that it leaves out goes back to the built-in text.
    /// </summary>
    public void InitConfigData(TextData? asset)
    {
        if (asset is null || Utility.Json.ToObject<TextMode>(asset.Text) is not { } texts)
            return;
        foreach (var text in typeof(TextMode).GetProperties().Where(property => property.CanWrite))
            text.SetValue(this, text.GetValue(texts));
    }
}
