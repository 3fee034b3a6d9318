using System.Numerics;
using Dev.Scripts.Full_Ads;
using Dev.Scripts.Launcher;
using Dev.Scripts.UI.HomeScene;
using Dev.Scripts.Utils;
using Purrnook.Engine;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.Tweening;
using Purrnook.Engine.UI;
using Purrnook.Game.Ads;
using Purrnook.Game.Authoring.UIKit;
using Purrnook.Platform.Store;
using static Purrnook.Game.Authoring.UIKit.GameUiStyle;

namespace Purrnook.Game.Authoring.Boot;

/// The first scene: the splash panel, and every object that later scenes rely on and that keeps itself
/// alive across scene loads (data hub, sound players, ads, analytics, store, notifications, language,
/// loading screen). The splash then opens level 1 for a first-time player and the home screen otherwise.
public static class BootScene
{
    public const string Name = "Boot";

    public static SceneDefinition Definition() => new(Name, Build);

    public static void Build()
    {
        BuildLasting();
        Splash();
    }

    /// The camera and every object that keeps itself alive for the run, without the splash: also the
    /// start of a run that opens one level directly.
    public static void BuildLasting()
    {
        var assets = GameAssets.Current;
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainTag }.Add<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.OrthographicSize = 8f;
        camera.BackgroundColor = Cream;

        PersistentObjects.Ensure(assets);
        AdsObjects.Build();
        Store();
        new SceneObject("NotificationScheduler").Add<NotificationScheduler>();
        new SceneObject("LanguageManager").Add<LanguageManager>();
        new SceneObject("FontManager").Add<FontManager>();
        LoadingScreenTemplate.Build(assets);
    }

    private static void Store()
    {
        var content = Runtime.Current!.Content;
        var store = new DesktopStore(
            StoreCatalogue.Load(Path.Combine(content, "settings", "store.json")),
            Path.Combine(App.DataFolder, DesktopStore.ReceiptsFileName),
            new Purrnook.Game.UI.Controls.KeyHoldingConfirmer(new StoreDialog()));
        new SceneObject("InAppManager").Add<InAppManager>().store = store;
    }

    private static void Splash()
    {
        var canvas = Ui.Canvas("Splash", 700);
        Ui.Panel(canvas.Transform, "Backdrop", UiPlace.Fill, color: Cream).FillsWindow = true;
        var logo = Ui.Image(canvas.Transform, "Logo", UiPlace.At(AnchorPreset.Center, 0, 240, 560, 513), "home/logo");
        Tween.Scale(logo.Transform, new Vector3(1.04f, 0.97f, 1f), 0.9f).WithEase(Ease.InOutSine).Forever(LoopMode.Yoyo);
        PopupParts.Say(canvas.Transform, "Title", UiPlace.At(AnchorPreset.Center, 0, -100, 800, 130), "loading.title", 110);
        PopupParts.Say(canvas.Transform, "Tagline", UiPlace.At(AnchorPreset.Center, 0, -210, 860, 80), "loading.tagline", Body).Color = SoftInk;

        var bar = Ui.Panel(canvas.Transform, "Bar", UiPlace.At(AnchorPreset.Center, 0, -420, 700, 64), BarBack);
        var fill = Ui.Panel(bar.Transform, "Fill", UiPlace.Inset(10), Sprites.Ui("ui/bar-fill", 44f, new Vector4(20f)));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;

        var panel = canvas.SceneObject.Add<PanelLoading>();
        panel.imgFill = fill;
        panel.timeLoad = 2.5f;
        panel.showInterSplash = true;
    }
}
