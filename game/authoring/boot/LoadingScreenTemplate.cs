/*
 * Builds the loading screen's object tree in code and hands back its LoadingScreen component.
 * Build makes the root, hooks its two event listeners to that component, then adds a canvas with a
 * backdrop, and Launching and Transition each fill in one full-window panel. Both write the
 * objects they make into the component's fields, so it must exist before they run. The canvas is
 * switched off at the end, leaving the root active.
 */
using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.Animation;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.Tweening;
using Purrnook.Engine.UI;
using Purrnook.Game.Authoring.UIKit;
using Tarnvel.Events;
using Tarnvel.UI;
using static Purrnook.Game.Authoring.UIKit.GameUiStyle;

namespace Purrnook.Game.Authoring.Boot;

/// The persistent loading screen: a launching panel (paw prints walking over a filling bar, the
/// percentage) and a level-transition panel (the logo that zooms in and pulses), on a canvas above
/// every scene's interface but below the sample ads. Listens to the loading-screen and loading-done channels.
public static class LoadingScreenTemplate
{
    /// <summary>
    /// Above the level-loading popup (700) and below the save notice (960); the HUD's coin flights
    /// use this same number.
    /// </summary>
    public const int Order = 800;

    public static LoadingScreen Build(GameAssets assets)
    {
        var root = new SceneObject("LoadingScreen");
        var screen = root.Add<LoadingScreen>();
        screen.pools = assets.Pools;
        screen.reducedMotion = assets.ReducedMotion;
        // The listeners sit on the root, not the canvas, so hiding the canvas does not switch them
        // off.
        root.Add<LoadingScreenEventListener>().ListenTo(assets.LoadingScreenEvent, screen.Load);
        root.Add<EventListener>().ListenTo(assets.LoadingDoneEvent, screen.OnLoadingFinished);

        var canvas = Ui.Canvas("LoadingCanvas", Order);
        canvas.Transform.SetParent(root.Transform, keepWorld: false);
        screen.canvas = canvas.SceneObject;
        screen.canvasGroup = canvas.SceneObject.Add<CanvasGroup>();
        var backdrop = Ui.Panel(canvas.Transform, "Backdrop", UiPlace.Fill, color: Cream);
        // Takes the presses that miss the panels, so they do not reach the interface underneath.
        backdrop.RaycastTarget = true;
        backdrop.FillsWindow = true;

        Launching(screen, canvas.Transform);
        Transition(screen, canvas.Transform);
        canvas.SceneObject.SetActive(false);
        return screen;
    }

    private static void Launching(LoadingScreen screen, Transform canvas)
    {
        var panel = Ui.Rect(canvas, "Launching", UiPlace.Fill);
        screen.launching = panel.SceneObject;
        Ui.Image(panel, "Logo", UiPlace.At(AnchorPreset.Center, 0, 260, 520, 477), "home/logo");
        PopupParts.Say(panel, "Title", UiPlace.At(AnchorPreset.Center, 0, -60, 800, 120), "loading.title", 96);

        var bar = Ui.Panel(panel, "Bar", UiPlace.At(AnchorPreset.Center, 0, -300, 760, 70), BarBack);
        // An inset of 10 inside the 70-high bar leaves 50, the size asked of the sprite.
        screen.progress = Ui.Panel(bar.Transform, "Fill", UiPlace.Inset(10), Sprites.Ui("ui/bar-fill", 50f, new Vector4(22f)));
        screen.progress.Type = ImageType.Filled;
        screen.progress.FillMethod = FillMethod.Horizontal;
        screen.progress.FillAmount = 0f;
        screen.txtLoading = PopupParts.Number(panel, "Percent", UiPlace.At(AnchorPreset.Center, 0, -400, 300, 80), "0%", Body, SoftInk);

        var feet = Ui.Rect(panel, "CatFoot", UiPlace.At(AnchorPreset.Center, 0, -190, 760, 90));
        screen.catFootAnim = feet.SceneObject.Add<Animator>();
        // Runs on unscaled time, so the prints keep walking if game time is slowed or stopped.
        screen.catFootAnim.UnscaledTime = true;
        var curves = new List<PartCurve>();
        for (var i = 0; i < 5; i++)
        {
            var paw = Ui.Image(feet, "Paw" + i, UiPlace.At(AnchorPreset.Center, -300 + i * 150, i % 2 == 0 ? 14 : -14, 72, 72), "home/paw");
            paw.RectTransform.LocalEulerAngles = new Vector3(0, 0, -90);
            // The curve finds its paw by object name, so the names must stay distinct within this
            // row.
            curves.Add(PawStep(paw.SceneObject.Name, i));
        }

        screen.catFootAnim.AddState(new AnimationClip("CatFoot", 2.5f, [.. curves]) { Loop = true });
    }

    // Each paw print pops in a little after the one before it, then fades, so the prints walk along the bar.
    private static PartCurve PawStep(string part, int index)
    {
        // Only scale changes: x and y run between 0 and 1, so a print shrinks away rather than
        // turning transparent. Index 2 starts at 0.7 s, is full size at 0.9, holds until 1.6 and
        // is gone at 1.9.
        var start = index * 0.35f;
        var hidden = new Vector4(0f, 0f, 1f, 0f);
        var shown = new Vector4(1f, 1f, 1f, 0f);
        return new PartCurve(part, PartProperty.Scale, new Keyframe(0f, hidden), new Keyframe(start, hidden), new Keyframe(start + 0.2f, shown, Ease.OutBack),
            new Keyframe(start + 0.9f, shown), new Keyframe(start + 1.2f, hidden), new Keyframe(2.5f, hidden));
    }

    private static void Transition(LoadingScreen screen, Transform canvas)
    {
        var panel = Ui.Rect(canvas, "Loading", UiPlace.Fill);
        screen.loading = panel.SceneObject;
        screen.logo = Ui.Image(panel, "Logo", UiPlace.Centered(420, 385), "home/logo").RectTransform;
        PopupParts.Say(panel, "Next", UiPlace.At(AnchorPreset.Center, 0, -300, 800, 100), "loading.next", Heading);
        // Starts hidden while the launching panel stays active, so the two do not begin on top of
        // each other.
        panel.SceneObject.SetActive(false);
    }
}
