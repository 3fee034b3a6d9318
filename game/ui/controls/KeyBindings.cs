using Dev.Scripts.Controller;
using Dev.Scripts.GamePlay;
using Dev.Scripts.UI.GameScene;
using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine;
using Purrnook.Engine.InputEvents;
using Purrnook.Engine.Localization;
using Purrnook.Game.UI.GameScene;
using Tarnvel.UI.Popups;

namespace Purrnook.Game.UI.Controls;

/// The scenes a binding acts in.
[Flags]
public enum KeyScene
{
    Level = 1,
    Home = 2,
    Both = Level | Home,
}

/// What a binding's action is handed: the popup that owns the keys and the cursor.
public sealed record KeyContext(BasePopup Top, PadCursor Cursor);

/// One binding: its keys and pad buttons, where it acts, what the help says it does, the short word
/// the settings show beside its keys (a string-table key; none keeps it off the settings) and on which
/// of the two keyboard lines, and its action. The action says whether it answered: a key that finds
/// nothing to do passes to the next row with the same key (Esc: the popup's way out, else a pause).
/// A row without an action only describes input read elsewhere (the cursor's arrows and sticks).
public sealed record KeyBinding(
    KeyScene Scene,
    Key[] Keys,
    PadButton[] Buttons,
    string Does,
    string? Label = null,
    int Line = 0,
    Func<KeyContext, bool>? Act = null)
{
    public bool Pressed() => Keys.Any(Input.GetKeyDown) || Buttons.Any(Input.GetPadButtonDown);
}

/// Every key and pad button of the game, in the order they are tried. The dispatcher, `--help` and
/// the settings' key lines all read this table, so a new binding is one row.
public static class KeyBindings
{
    /// The settings' lines built from the table, by their string-table key.
    public const string KeysLine = "popup.settings.keys";
    public const string PopupKeysLine = "popup.settings.popupkeys";
    public const string PadLine = "popup.settings.pad";

    public static readonly IReadOnlyList<KeyBinding> All =
    [
        new(KeyScene.Both, [], [PadButton.A], "tap at the cursor: the box, an item, its spot, any button (a hidden ring shows first)",
            Act: static k => Tap(k.Cursor)),
        new(KeyScene.Both, [Key.Enter], [], "tap at the cursor while its ring shows, else press the top popup's main answer", "keys.ok", 2,
            static k => k.Cursor.InUse ? Tap(k.Cursor) : Press(k.Top.MainButton)),
        new(KeyScene.Both, [], [PadButton.X], "press the top popup's main answer (claim, retry, resume), never a purchase", "keys.ok",
            Act: static k => Press(k.Top.MainButton)),
        new(KeyScene.Both, [Key.Escape], [PadButton.B], "the top popup's way out (close, no thanks, resume)", "keys.back", 2,
            static k => Press(k.Top.CancelButton)),
        new(KeyScene.Level, [Key.Escape], [PadButton.B], "pause the level while no popup is open",
            Act: static k => k.Top is GamePopup && Pause()),
        new(KeyScene.Level, [Key.P], [PadButton.Start], "pause or resume", "keys.pause", 2, static k => TogglePause(k.Top)),
        new(KeyScene.Level, [Key.Space], [], "tap the box", "keys.box", 1, static k => k.Top is GamePopup && TapBox()),
        new(KeyScene.Level, [Key.H], [PadButton.LeftShoulder], "use the hint", "keys.boosters", 1, static k => Hud(k, GamePopup.HintButton)),
        new(KeyScene.Level, [Key.F], [PadButton.RightShoulder], "use the freeze", "keys.boosters", 1, static k => Hud(k, GamePopup.FreezeButton)),
        new(KeyScene.Level, [Key.C], [PadButton.Y], "use the compass", "keys.boosters", 1, static k => Hud(k, GamePopup.CompassButton)),
        new(KeyScene.Level, [Key.Z], [], "zoom in or out", "keys.zoom", 1, static k => Hud(k, GamePopup.ZoomButton)),
        new(KeyScene.Level, [Key.R], [], "restart the level (as settings' Replay)", "keys.restart", 2,
            static k => k.Top is GamePopup && GameController.Instance is { IsWinLose: false } && Replay()),
        new(KeyScene.Home, [], [PadButton.Start], "open settings",
            Act: static k => k.Top is HomePopup && Press(PopupKeys.Button(k.Top, HomePopup.SettingsButton))),
        new(KeyScene.Both, [Key.PageUp, Key.PageDown], [], "scroll the top popup's list, as the right stick does",
            Act: static k => PopupKeys.Scroll(k.Top)),
        new(KeyScene.Both, [Key.Left, Key.Right, Key.Up, Key.Down], [], "move the cursor (a ring); let go, it settles on a button, item or spot"),
        new(KeyScene.Both, [], [PadButton.DPadLeft, PadButton.DPadRight, PadButton.DPadUp, PadButton.DPadDown], "jump the cursor to the next target that way; the left stick moves it freely"),
    ];

    /// The rows that act in <paramref name="scene"/>, in the order they are tried.
    public static IEnumerable<KeyBinding> In(KeyScene scene) => All.Where(b => (b.Scene & scene) != 0);

    /// The help text's lines for <paramref name="scene"/>: the keys, then what they do.
    public static string Help(KeyScene scene) => string.Join(
        Environment.NewLine,
        In(scene).Select(static b => "  " + Names(b).PadRight(22) + b.Does));

    /// The keys and pad buttons of a row as the help shows them ("Esc, pad B").
    public static string Names(KeyBinding binding) => binding switch
    {
        { Keys.Length: 4, Buttons.Length: 0 } when binding.Keys.All(static k => k is Key.Left or Key.Right or Key.Up or Key.Down) => "arrow keys",
        { Keys.Length: 0, Buttons.Length: 4 } when binding.Buttons.All(static b => b is PadButton.DPadLeft or PadButton.DPadRight or PadButton.DPadUp or PadButton.DPadDown) => "pad d-pad",
        _ => string.Join(", ", binding.Keys.Select(KeyName).Concat(binding.Buttons.Select(static b => "pad " + ButtonName(b)))),
    };

    public static string KeyName(Key key) => key switch
    {
        Key.Escape => "Esc",
        Key.PageUp => "Page Up",
        Key.PageDown => "Page Down",
        _ => key.ToString(),
    };

    public static string ButtonName(PadButton button) => button switch
    {
        PadButton.LeftShoulder => "L",
        PadButton.RightShoulder => "R",
        PadButton.DPadLeft => "left",
        PadButton.DPadRight => "right",
        PadButton.DPadUp => "up",
        PadButton.DPadDown => "down",
        _ => button.ToString(),
    };

    /// The argument of a settings line built from the table, or none for a line written out in full.
    /// It reads the string tables when shown, so it follows a change of language.
    public static object? Listed(string lineKey) => lineKey switch
    {
        KeysLine => new SettingsLine(b => b.Line == 1 ? b.Keys.Select(KeyName) : []),
        PopupKeysLine => new SettingsLine(b => b.Line == 2 ? b.Keys.Select(KeyName) : []),
        PadLine => new SettingsLine(b => b.Buttons.Select(ButtonName)),
        _ => null,
    };

    private static bool Tap(PadCursor cursor)
    {
        cursor.Press();
        return true;
    }

    private static bool Press(Tarnvel.UI.Buttons.RippleButton? button) => button?.Press() ?? false;

    private static bool Hud(KeyContext keys, string button) => keys.Top is GamePopup && Press(PopupKeys.Button(keys.Top, button));

    private static bool Pause()
    {
        LevelPause.Pause();
        return true;
    }

    private static bool TogglePause(BasePopup top)
    {
        if (top is PausePopup pause)
        {
            pause.Resume();
        }
        else
        {
            LevelPause.Pause();
        }

        return true;
    }

    // The settings' Replay button's own path, so a restart from the keys counts and shows ads alike.
    private static bool Replay()
    {
        GamePopupController.Instance?.GetPopup<SettingsPopup>().Replay();
        return true;
    }

    private static bool TapBox()
    {
        EngineObject.FindFirst<BoxController>()?.Tap();
        return true;
    }

    /// One settings line: each labelled row's keys then its word, rows in a row with the same word
    /// sharing it ("H F C boosters").
    private sealed class SettingsLine(Func<KeyBinding, IEnumerable<string>> keys)
    {
        public override string ToString()
        {
            var parts = new List<(string Keys, string Label)>();
            foreach (var binding in All)
            {
                var names = keys(binding).ToList();
                if (binding.Label == null || names.Count == 0)
                {
                    continue;
                }

                if (parts.Count > 0 && parts[^1].Label == binding.Label)
                {
                    parts[^1] = (parts[^1].Keys + " " + string.Join(" ", names), binding.Label);
                }
                else
                {
                    parts.Add((string.Join(" ", names), binding.Label));
                }
            }

            return string.Join(" · ", parts.Select(static p => p.Keys + " " + Strings.Get(p.Label)));
        }
    }
}
