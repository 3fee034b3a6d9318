using System.Collections;
using Dev.Scripts.UI.GameScene;
using Purrnook.Engine;
using Purrnook.Engine.Localization;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.Services;
using Purrnook.Engine.Tweening;
using Purrnook.Engine.UI;
using Purrnook.Game.Gameplay.Gallery;

namespace Purrnook.Game.UI.GameScene;

/// The room's title over the zoomed-out finished room. It shows when the level is won, with the HUD's
/// buttons, clock and coins stepped aside so the room is seen alone; once the camera has settled on the
/// whole room, the gallery keeps the run and takes its picture without the title (the gallery writes
/// the room's name itself, live, in whatever language the player reads then). The popup that
/// follows waits for that picture (see <see cref="IsPictureSettled"/>), then covers the banner and
/// brings the HUD back.
public class FinishedRoomBanner : Component
{
    /// Seconds from the win until the camera has finished zooming out.
    public const float PictureDelay = 1.6f;

    /// Unscaled seconds the popup after the win waits at most for the picture once its own delay is
    /// over, and the picture waits at most for the room to settle: a window that never answers never
    /// holds the win back.
    public const float PictureWaitLimit = 1.5f;

    /// Seconds the HUD's parts take to fade out at the win.
    public const float HudFadeSeconds = 0.3f;

    public SceneObject banner = null!;
    public LocalizedText title = null!;

    // the HUD's parts that step aside while the finished room shows
    public SceneObject[] hudParts = [];
    public ItemCaption? caption;

    private bool[] hudWasActive = [];

    // The title stands aside while the window takes the room's picture, and comes back once it has.
    private bool titleAsideForPicture;
    private string room = "";
    private string? playerRoomTitle;
    private bool keepRun = true;
    private int stars;
    private int seconds;

    /// No picture is being waited for: none was due, or the window has answered (taken or failed), or
    /// the room never settled in time and the picture was given up.
    public bool IsPictureSettled { get; private set; } = true;

    public static string TitleKey(string room) => "room." + room + ".title";

    /// Shows the title and, after the zoom-out, keeps the run in the gallery. A player's own room
    /// (<paramref name="playerRoomTitle"/> given) shows the title its maker wrote and is kept in the
    /// gallery's player-room section.
    /// Without <paramref name="keepRun"/> (a maker's try-out) the gallery is left as it is.
    public void Show(string roomName, int runStars, int runSeconds, string? playerRoomTitle = null, bool keepRun = true)
    {
        this.keepRun = keepRun;
        room = roomName;
        stars = runStars;
        seconds = runSeconds;
        this.playerRoomTitle = playerRoomTitle;
        if (playerRoomTitle == null)
        {
            title.Show(TitleKey(roomName));
        }
        else
        {
            ShowAsWritten(title, playerRoomTitle);
        }

        banner.SetActive(true);
        StepHudAside();
        IsPictureSettled = false;
        CallLater(nameof(KeepRun), PictureDelay);
    }

    public void Hide()
    {
        titleAsideForPicture = false;
        banner.SetActive(false);
        BringHudBack();
        IsPictureSettled = true;
    }

    /// Shows a title that is no string-table key (a player's own room's), in every language alike.
    public static void ShowAsWritten(LocalizedText text, string written)
    {
        text.Key = "";
        if (text.Get<Text>() is { } shown)
        {
            shown.Value = written;
        }
    }

    private void KeepRun()
    {
        var gallery = playerRoomTitle == null ? new RoomGallery(App.DataFolder) : RoomGallery.PlayerRooms(App.DataFolder);
        if (!keepRun || !gallery.Keep(room, stars, seconds, playerRoomTitle))
        {
            IsPictureSettled = true;
            return;
        }

        StartRoutine(TakePicture(gallery));
    }

    // The picture is asked for on a frame where the camera rests on the whole room; the window takes it
    // at the end of the next frame it draws. A popup already over the room (the player has moved on)
    // leaves the run without a new picture.
    private IEnumerator TakePicture(RoomGallery gallery)
    {
        var waited = 0f;
        while (EngineObject.FindFirst<CameraBrain>() is { IsBlending: true } && waited <= PictureWaitLimit)
        {
            waited += Time.UnscaledDeltaTime;
            yield return null;
        }

        if (IsPictureSettled || waited > PictureWaitLimit || !OnlyTheHudIsOpen())
        {
            IsPictureSettled = true;
            yield break;
        }

        // Thrown away if, by the frame the window takes, the popup after the win has already come.
        banner.SetActive(false);
        titleAsideForPicture = true;
        gallery.TakePicture(room, () => titleAsideForPicture && OnlyTheHudIsOpen(), () =>
        {
            IsPictureSettled = true;
            if (titleAsideForPicture)
            {
                titleAsideForPicture = false;
                banner.SetActive(true);
            }
        });
    }

    private static bool OnlyTheHudIsOpen() => GamePopupController.Instance?.Current is null or GamePopup;

    // A part with a canvas group fades out first (at once with reduced motion); gone well before the picture.
    private void StepHudAside()
    {
        caption?.Hide();
        hudWasActive = new bool[hudParts.Length];
        var fade = Purrnook.Game.Prefs.PlayerComfort.ReducedMotion ? 0f : HudFadeSeconds;
        for (var i = 0; i < hudParts.Length; i++)
        {
            var part = hudParts[i];
            hudWasActive[i] = part.ActiveSelf;
            if (fade > 0f && part.ActiveSelf && part.Get<CanvasGroup>() is { } group)
            {
                Tween.Fade(group, 0f, fade).OnComplete(part, static p => p.SetActive(false));
                continue;
            }

            part.SetActive(false);
        }
    }

    private void BringHudBack()
    {
        for (var i = 0; i < hudWasActive.Length; i++)
        {
            if (hudParts[i].Get<CanvasGroup>() is { } group)
            {
                Tween.KillTarget(group);
                group.Alpha = 1f;
            }

            hudParts[i].SetActive(hudWasActive[i]);
        }

        hudWasActive = [];
    }
}
