namespace VorlanEngine;

/// <summary>Keeps a list of labels and images in the current language. Those that have been destroyed are passed over.</summary>
public class UILocalizationGroup : Component
{
    [SceneData] public List<LocalizationInfo?> localizationGroup = [];

    protected override void OnCreate()
    {
        GameEvent.AddEventListener(LocalizationModule.OnChangedLanguage, Refresh);
        Refresh();
    }

    protected override void OnDestroy()
    {
        GameEvent.RemoveEventListener(LocalizationModule.OnChangedLanguage, Refresh);
        foreach (var record in Enumerable.Reverse(localizationGroup))
            record?.Dispose();
        localizationGroup.Clear();
    }

    private void Refresh()
    {
        foreach (var record in localizationGroup)
        {
            if (record is { component: var graphic } && graphic.IsAlive())
                record.Refresh(graphic.SceneObject);
        }
    }
}
