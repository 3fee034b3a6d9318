/*
 * Puts a purchase question on screen and turns the button pressed into a bool for the caller.
 * DesktopStore.Purchase calls Ask and holds the product as pending until the answer runs. The one
 * field, the dialog's root object, is set by Ask and cleared by Close, so at most one dialog is
 * tracked at a time.
 */
using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.Localization;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;

namespace Purrnook.Platform.Store;

/// The sample store's confirmation: a dialog over everything that names the product and its price,
/// says plainly that no money is charged, and answers with the player's Buy or Cancel.
public sealed class StoreDialog : IPurchaseConfirmer
{
    public const int SortingOrder = 950;
    private static readonly Color Ink = Color.FromHex("#4A3426");
    /// <summary>
    /// May still refer to an object that was destroyed elsewhere, so it is read through IsLive and
    /// not by a null check alone.
    /// </summary>
    private SceneObject? open;

    /// The dialog on screen while a purchase waits for the player; null otherwise.
    public SceneObject? Open => open.IsLive() ? open : null;

    public void Ask(Product product, Action<bool> answer)
    {
        // A question still on screen is replaced; its answer callback is not called.
        Close();
        var canvas = Ui.Canvas("Sample Store", SortingOrder);
        Scenes.KeepAlive(canvas.SceneObject);
        open = canvas.SceneObject;
        // Fills the canvas and takes raycasts, so a press beside the dialog lands here and not on
        // the game underneath.
        Ui.Panel(canvas.Transform, "dim", UiPlace.Fill, color: new Color(0.12f, 0.08f, 0.05f, 0.6f)).RaycastTarget = true;

        var panel = Ui.Panel(canvas.Transform, "dialog", UiPlace.Centered(860, 760), Sprites.Ui("panel", 96, new Vector4(30)), Color.FromHex("#FFF4E0"));
        var badge = Ui.Panel(panel.Transform, "badge", UiPlace.At(AnchorPreset.Top, 0, -70, 420, 84), Sprites.Ui("panel", 84, new Vector4(28)), Color.FromHex("#E9A23B"));
        Ui.Label(badge.Transform, "badge text", UiPlace.Inset(10), "store.sample.badge", 44).Color = Color.White;

        var name = Strings.Get("shop.product." + ProductKey(product));
        var title = Ui.Label(panel.Transform, "question", UiPlace.At(AnchorPreset.Top, 0, -230, 760, 140), "store.sample.confirm", 56, name, product.Metadata.LocalizedPriceString);
        title.Color = Ink;
        title.Wrap = true;
        var note = Ui.Label(panel.Transform, "note", UiPlace.At(AnchorPreset.Top, 0, -390, 760, 120), "store.sample.note", 38);
        note.Color = Color.FromHex("#8A6A52");
        note.Wrap = true;

        Choice(panel.Transform, "cancel", -200, "store.sample.cancel", Color.FromHex("#C9B49A"), () => Answer(answer, false));
        Choice(panel.Transform, "buy", 200, "store.sample.buy", Color.FromHex("#7CC47A"), () => Answer(answer, true));
    }

    /// Takes the dialog down without an answer (the store is going away).
    public void Close()
    {
        if (open.IsLive())
        {
            EngineObject.Destroy(open);
        }

        open = null;
    }

    private void Answer(Action<bool> answer, bool buy)
    {
        // The dialog goes first because the answer runs store and game code at once: if that code
        // asks again, closing afterwards would take down the new dialog.
        Close();
        answer(buy);
    }

    private static void Choice(Transform parent, string name, float x, string key, Color color, Action onClick)
    {
        var button = Ui.Button(parent, name, UiPlace.At(AnchorPreset.Bottom, x, 130, 340, 140), Sprites.Ui("panel", 96, new Vector4(30)), onClick, color);
        Ui.Label(button.Transform, "caption", UiPlace.Inset(16), key, 52).Color = Color.White;
    }

    /// <summary>
    /// Cuts the id as StoreCatalogue.Find does: "a.b.no_ads" gives "no_ads". Without a full stop
    /// LastIndexOf gives -1, so the cut starts at 0 and keeps the whole id.
    /// </summary>
    private static string ProductKey(Product product) => product.Definition.Id[(product.Definition.Id.LastIndexOf('.') + 1)..];
}
