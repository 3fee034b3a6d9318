using Dev.Scripts.UI.Controls;
using Purrnook.Engine;
using Purrnook.Engine.InputEvents;
using Tarnvel.UI.Buttons;
using Tarnvel.UI.Popups;

namespace Dev.Scripts.UI.HomeScene;

/// The home screen's keys and pad buttons, so a player with only a pad (or a keyboard) can play from the
/// map and answer every popup. The cursor (arrows, d-pad, left stick) with A or Enter taps anything;
/// Esc and B go back; X (and Enter while the cursor is hidden) press the top popup's main answer; the
/// right stick and Page Up / Page Down scroll the map; Start opens settings.
public class HomeKeys : Component
{
    private PadCursor? cursor;

    public PadCursor Cursor => cursor ??= SceneObject.Get<PadCursor>() ?? SceneObject.Add<PadCursor>();

    /// A popup's main answer, chosen where a wrong guess would cost: none where it would spend money or
    /// flip a setting (the shop, remove-ads, settings), which the cursor answers instead.
    public static RippleButton? MainButton(BasePopup popup) => popup switch
    {
        HomePopup => PopupKeys.Button(popup, HomePopup.PlayButton),
        DailyPopup => PopupKeys.Button(popup, DailyPopup.ClaimButton),
        GiftPopup => PopupKeys.Button(popup, GiftPopup.ClaimButton),
        RatePopup => PopupKeys.Button(popup, RatePopup.RateButton),
        GalleryPopup gallery when gallery.viewer.ActiveSelf => PopupKeys.Button(popup, GalleryPopup.ViewerButton),
        _ => null,
    };

    protected override void OnUpdate()
    {
        if (Get<HomePopupController>() is not { Current: { } top } || !PopupKeys.KeysAct(Cursor, top))
        {
            return;
        }

        if (Input.GetKeyDown(Key.Escape) || Input.GetPadButtonDown(PadButton.B))
        {
            Back(top);
        }
        else if (Input.GetPadButtonDown(PadButton.A) || (Input.GetKeyDown(Key.Enter) && Cursor.InUse))
        {
            Cursor.Press();
        }
        else if (Input.GetKeyDown(Key.Enter) || Input.GetPadButtonDown(PadButton.X))
        {
            MainButton(top)?.Press();
        }
        else if (Input.GetPadButtonDown(PadButton.Start) && top is HomePopup)
        {
            PopupKeys.Button(top, HomePopup.SettingsButton)?.Press();
        }
        else
        {
            PopupKeys.Scroll(top);
        }
    }

    // The home screen itself is the bottom of the stack: nothing to go back to.
    private static void Back(BasePopup top)
    {
        if (top is GalleryPopup gallery && gallery.viewer.ActiveSelf)
        {
            gallery.CloseViewer();
        }
        else if (top is not HomePopup)
        {
            PopupKeys.Close(top);
        }
    }
}
