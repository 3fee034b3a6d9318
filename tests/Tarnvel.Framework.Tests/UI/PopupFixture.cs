/*
 * Builds a popup controller with two recording popups on a headless engine, so tests can drive
 * shows and dismissals frame by frame. The constructor makes the engine before any scene object,
 * hands the templates to the controller, runs its set-up and only then looks the popups up. Tests
 * call the controller, let animations settle, and read the recorded hooks and the stack. Disposing
 * ends the engine and sets the screen size again.
 */
using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;
using Purrnook.Testing;
using Tarnvel.UI.Popups;

namespace Tarnvel.Framework.Tests.UI;

/// Records every transition hook a popup receives, in order.
public class ProbePopup : BasePopup
{
    /// <summary>
    /// Grows across a whole test, so tests clear it just before the step whose hooks they compare.
    /// </summary>
    public readonly List<string> Hooks = [];

    public int Made { get; private set; }

    /// <summary>
    /// Counted apart from the hooks, so set-up leaves the list empty.
    /// </summary>
    public override void AfterInstantiate() => Made++;

    public override void BeforeShow(object? data) => Hooks.Add("BeforeShow");

    public override void AfterShown() => Hooks.Add("AfterShown");

    public override void BeforeDismiss() => Hooks.Add("BeforeDismiss");

    public override void AfterDismissed() => Hooks.Add("AfterDismissed");

    public override void BeforePause() => Hooks.Add("BeforePause");

    public override void AfterPaused() => Hooks.Add("AfterPaused");

    public override void BeforeResume() => Hooks.Add("BeforeResume");

    public override void AfterResumed() => Hooks.Add("AfterResumed");
}

public sealed class PopupA : ProbePopup
{
}

public sealed class PopupB : ProbePopup
{
}

public sealed class SoundCountingController : BasePopupController
{
    public int Sounds;

    protected override void PlayShowSound() => Sounds++;
}

/// A controller on a root canvas with popup templates for A and B, each a full-screen canvas with an
/// animated group; steps frames of 1/60 s.
public sealed class PopupFixture : IDisposable
{
    public PopupFixture(bool withAnimatedGroup = true, params Template[] extra)
    {
        // The size is static and outlives this fixture, which is why Dispose sets it too.
        Screen.SetSize(1080, 1920);
        Engine = new EngineFixture();
        Engine.Runtime.Renderer = new HeadlessRenderer();
        var rect = RectTransform.Create("Popups");
        rect.SceneObject.Add<CanvasScaler>();
        rect.SceneObject.Add<Canvas>().SortingOrder = 10;
        Controller = rect.SceneObject.Add<SoundCountingController>();
        Controller.popupPrefabs = [Popup<PopupA>("A", withAnimatedGroup), Popup<PopupB>("B", withAnimatedGroup), .. extra];
        // Needs the templates assigned above; the lookups below throw for a type not yet
        // registered.
        Controller.Initialize();
        A = Controller.GetPopup<PopupA>();
        B = Controller.GetPopup<PopupB>();
    }

    public EngineFixture Engine { get; }

    public SoundCountingController Controller { get; }

    public PopupA A { get; }

    public PopupB B { get; }

    public static Template Popup<T>(string name, bool withAnimatedGroup = true)
        where T : BasePopup, new() => new(name, () =>
        {
            var rect = RectTransform.Create(name);
            rect.Stretch();
            rect.SceneObject.Add<Canvas>();
            rect.SceneObject.Add<CanvasGroup>();
            var popup = rect.SceneObject.Add<T>();
            // Without this the popup's group stays unset, and the controller's set-up has to
            // supply one.
            if (withAnimatedGroup)
            {
                var group = RectTransform.Create("content", rect);
                group.SizeDelta = new Vector2(600, 400);
                group.SceneObject.Add<Image>();
                popup.animatedGroup = group;
            }

            return rect.SceneObject;
        });

    /// <summary>
    /// A copy, bottom popup first, so a list taken earlier does not follow later changes.
    /// </summary>
    public List<BasePopup> Stack => [.. Controller.Stack];

    /// Long enough for any show or hide animation to finish.
    public void Settle() => Engine.Step(30);

    public void Dispose()
    {
        Engine.Dispose();
        Screen.SetSize(540, 960);
    }
}
