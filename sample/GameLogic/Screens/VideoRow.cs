/*
 * Shows one video's title, place and state, as the caller last passed them to Show.
 */
namespace CoinGarden;

public sealed class VideoRow : UIWidget
{
    private static readonly Color Present = Color.Parse("#45b35a"), Missing = Color.Parse("#cdbfa8");

    public void Show(string title, string place, VideoFileCheckResult found)
    {
        FindChildComponent<TextLabel>("m_textTitle")!.Text = title;
        // With a size of zero, the place stands alone.
        FindChildComponent<TextLabel>("m_textPlace")!.Text =
            found.FileSize > 0 ? $"{place} · {found.GetFileSizeString()}" : place;
        FindChildComponent<Image>("m_imgBadge")!.Color = found.IsAvailable ? Present : Missing;
    }
}
