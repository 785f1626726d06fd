/*
 * Aims a money tween between two screen points, and is visible only while it runs.
 */
namespace CoinGarden;

/// <summary>A handful of coins that fly from one pixel to another.</summary>
public sealed class CoinFlight : UIWidget
{
    public override void OnCreate() => Visible = false;

    public void Fly(Vector2 from, Vector2 to, Action arrived)
    {
        var effect = sceneInstance!.Get<PlayTweenGetMoney>()!;
        effect.From = new(rectTransform!.ScreenToLocal(from), 0);
        effect.To = new(rectTransform.ScreenToLocal(to), 0);
        // Assigned, not added, so a flight that is used again does not repeat an earlier callback.
        effect.OnFinished = () =>
        {
            Visible = false;
            arrived();
        };
        Visible = true;
        effect.Play();
    }
}
