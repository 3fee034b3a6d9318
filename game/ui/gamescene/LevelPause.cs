using Dev.Scripts.Controller;
using Dev.Scripts.GamePlay;
using Dev.Scripts.UI.GameScene;
using Purrnook.Engine;

namespace Purrnook.Game.UI.GameScene;

/// Pausing a level: a key (see LevelKeys), the HUD's pause button, or the window losing focus. Game time stops
/// (the countdown, a freeze, the box, every flight and bob), the player's hands are off the room, and
/// the pause popup, which runs on unscaled time, offers the way back.
public class LevelPause : Component
{
    public static bool IsPaused { get; private set; }

    // asked for while the room was still coming in: paused as soon as it is up
    private static bool pending;

    protected override void OnEnabled() => IsPaused = pending = false;

    protected override void OnDisabled()
    {
        if (IsPaused)
        {
            Resume();
        }
    }

    protected override void OnUpdate()
    {
        if (pending)
        {
            Pause();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            Pause();
        }
    }

    /// Pauses a level that is being played with nothing but the HUD open, or as soon as its room is up;
    /// otherwise does nothing (a popup over the level has already stopped it, and a decided level has
    /// nothing to pause).
    public static void Pause()
    {
        var popups = GamePopupController.Instance;
        pending = false;
        if (IsPaused || GameController.Instance is not { IsPlaying: true, IsWinLose: false } game || popups == null)
        {
            return;
        }

        if (!RoomIsUp())
        {
            pending = true;
            return;
        }

        if (popups.Current is not GamePopup)
        {
            return;
        }

        IsPaused = true;
        game.IsPlaying = false;
        Time.Scale = 0f;
        popups.Show<PausePopup>();
    }

    // While the room is still coming in, its loading cover waits on game time: stopping that time
    // would keep the cover up behind the pause popup.
    private static bool RoomIsUp() =>
        EngineObject.FindFirst<LevelManager>() is { items.Count: > 0 }
        && EngineObject.FindFirst<Tarnvel.UI.LoadingLevelPopup>() is not { IsLoading: true }
        && EngineObject.FindFirst<Tarnvel.UI.LoadingScreen>() is not { Loading: true };

    public static void Resume()
    {
        if (!IsPaused)
        {
            return;
        }

        IsPaused = false;
        Time.Scale = 1f;
        if (GameController.Instance is { IsWinLose: false } game)
        {
            game.IsPlaying = true;
        }
    }
}
