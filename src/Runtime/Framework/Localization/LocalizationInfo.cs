/*
 * Pairs a graphic with a text key and writes the key's current text into it on Refresh.
 * UILocalization and UILocalizationGroup call that at creation and on each language change,
 * passing the object to name in the log.
 */
namespace VorlanEngine;

/// <summary>One graphic, and the key whose text it shows.</summary>
public class LocalizationInfo : IDisposable
{
    [SceneData] public Graphic? component;
    [SceneData] public UIType uiType;
    [SceneData] public string? key = "";

    private bool _isReported;

    public void Dispose()
    {
        (component, uiType, key) = (null, UIType.None, "");
        GC.SuppressFinalize(this);
    }

    /// <summary>A missing or unfit graphic is logged, once: raising would stop the other labels' refresh.</summary>
    internal void Refresh(SceneObject owner)
    {
        // An empty key has to stop here, because GetString raises on one.
        if (string.IsNullOrEmpty(key) || uiType == UIType.None)
            return;

        var text = ModuleLocator.Localization.GetString(key);
        // A destroyed graphic becomes null here, so it matches no typed case and is reported like
        // one of the wrong kind.
        switch (uiType, component.IsAlive() ? component : null)
        {
            case (UIType.Text, TextLabel label):
                label.Text = text;
                break;
            case (UIType.RichText, RichTextLabel label):
                label.Text = text;
                break;
            case (UIType.Image, Image image):
                image.SetSprite(text, false);
                break;
            case var _ when !_isReported:
                _isReported = true;
                Log.Error("'{0}' has no graphic of the kind {1} for the localized text '{2}'.", owner.Path, uiType, key);
                break;
        }
    }
}
