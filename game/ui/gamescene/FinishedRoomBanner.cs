using Dev.Scripts.Gallery;
using Purrnook.Engine;
using Purrnook.Engine.Localization;
using Purrnook.Engine.Services;

namespace Dev.Scripts.UI.GameScene;

/// The room's title over the zoomed-out finished room. It shows when the level is won and, once the
/// camera has settled on the whole room, the gallery keeps the run and takes its picture with the
/// title on it; the win popup that follows covers it.
public class FinishedRoomBanner : Component
{
    /// Seconds from the win until the camera has finished zooming out.
    public const float PictureDelay = 1.6f;

    public SceneObject banner = null!;
    public LocalizedText title = null!;

    private string room = "";
    private int stars;
    private int seconds;

    public static string TitleKey(string room) => "room." + room + ".title";

    /// Shows the title and, after the zoom-out, keeps the run in the gallery.
    public void Show(string roomName, int runStars, int runSeconds)
    {
        room = roomName;
        stars = runStars;
        seconds = runSeconds;
        title.Show(TitleKey(roomName));
        banner.SetActive(true);
        CallLater(nameof(KeepRun), PictureDelay);
    }

    public void Hide() => banner.SetActive(false);

    private void KeepRun() => new RoomGallery(App.DataFolder).Record(room, stars, seconds);
}
