using Dev.Scripts.Controller;
using Dev.Scripts.GamePlay;
using Dev.Scripts.UI.Controls;
using Purrnook.Engine;
using Purrnook.Engine.InputEvents;
using Tarnvel.UI.Popups;

namespace Dev.Scripts.UI.GameScene;

/// The level's keys and pad buttons, read through the engine's input: Space taps the box; H, F and C
/// use the hint, freeze and compass; Z zooms; Esc closes the top popup, or pauses; P pauses and
/// resumes; Enter taps at the cursor over the room or while the cursor shows, else presses the top
/// popup's main button; Page Up and Page Down scroll a popup's list. On a pad,
/// A taps at the cursor, B is Esc, X presses a popup's main button, the shoulders and Y use the hint,
/// freeze and compass, Start pauses. Keys act as the button a tap would press, with its rules.
public class LevelKeys : Component
{
    /// Each key with what it does, for the help text and the settings' keys line.
    public static readonly (Key Key, string Does)[] Bindings =
    [
        (Key.Space, "tap the box"), (Key.H, "hint"), (Key.F, "freeze"), (Key.C, "compass"), (Key.Z, "zoom"),
        (Key.Escape, "close the top popup, or pause"), (Key.P, "pause or resume"),
        (Key.Enter, "tap at the cursor while it shows, else press a popup's main button"),
    ];

    /// Each pad button with what it does, for the help text.
    public static readonly (PadButton Button, string Does)[] PadBindings =
    [
        (PadButton.A, "tap at the cursor (left stick moves it)"), (PadButton.B, "back, as Esc"),
        (PadButton.X, "press a popup's main button"), (PadButton.LeftShoulder, "hint"),
        (PadButton.RightShoulder, "freeze"), (PadButton.Y, "compass"), (PadButton.Start, "pause or resume"),
    ];

    private PadCursor? cursor;

    /// The cursor A and Enter tap at; the HUD carries it.
    public PadCursor Cursor => cursor ??= SceneObject.Get<PadCursor>() ?? SceneObject.Add<PadCursor>();

    protected override void OnUpdate()
    {
        if (GamePopupController.Instance is not { Current: { } top } || !PopupKeys.KeysAct(Cursor, top))
        {
            return;
        }

        if (Input.GetKeyDown(Key.Escape) || Input.GetPadButtonDown(PadButton.B))
        {
            Back(top);
        }
        else if (Input.GetKeyDown(Key.P) || Input.GetPadButtonDown(PadButton.Start))
        {
            TogglePause(top);
        }
        else if (Input.GetPadButtonDown(PadButton.A) || (Input.GetKeyDown(Key.Enter) && (top is GamePopup || Cursor.InUse)))
        {
            Cursor.Press();
        }
        else if (Input.GetKeyDown(Key.Enter) || Input.GetPadButtonDown(PadButton.X))
        {
            PopupKeys.FirstAnswering(top)?.Press();
        }
        else if (top is GamePopup hud)
        {
            Play(hud);
        }
        else
        {
            PopupKeys.Scroll(top);
        }
    }

    /// Esc, and a pad's B: close what is open, or pause the level when nothing is.
    private static void Back(BasePopup top)
    {
        switch (top)
        {
            case PausePopup pause:
                pause.Resume();
                break;
            case GamePopup:
                LevelPause.Pause();
                break;
            default:
                PopupKeys.Close(top);
                break;
        }
    }

    private static void TogglePause(BasePopup top)
    {
        if (top is PausePopup pause)
        {
            pause.Resume();
        }
        else
        {
            LevelPause.Pause();
        }
    }

    private static void Play(GamePopup hud)
    {
        if (Input.GetKeyDown(Key.Space))
        {
            EngineObject.FindFirst<BoxController>()?.Tap();
        }
        else if (Input.GetKeyDown(Key.H) || Input.GetPadButtonDown(PadButton.LeftShoulder))
        {
            PopupKeys.Button(hud, GamePopup.HintButton)?.Press();
        }
        else if (Input.GetKeyDown(Key.F) || Input.GetPadButtonDown(PadButton.RightShoulder))
        {
            PopupKeys.Button(hud, GamePopup.FreezeButton)?.Press();
        }
        else if (Input.GetKeyDown(Key.C) || Input.GetPadButtonDown(PadButton.Y))
        {
            PopupKeys.Button(hud, GamePopup.CompassButton)?.Press();
        }
        else if (Input.GetKeyDown(Key.Z))
        {
            PopupKeys.Button(hud, GamePopup.ZoomButton)?.Press();
        }
    }
}
