/*
 * Measures on-screen rectangles against the banner's in several window shapes. Launch applies the
 * window size and turns ads on, WaitForBanner returns the strip once it shows, and AssertClear
 * compares the lower edge of each control with the strip's top. Controls picks what counts as
 * pressable, and Covers tests a control against the box's collider in the level. Y grows upwards
 * here, so a control is clear when its Y is at or above the strip's YMax.
 */
using Dev.Scripts.Controller;
using Dev.Scripts.Full_Ads;
using Dev.Scripts.GamePlay;
using Dev.Scripts.UI.GameScene;
using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;
using Purrnook.Game.Ads.Screens;
using Tarnvel.UI.Buttons;
using Tarnvel.UI.Popups;

namespace Purrnook.Game.Tests.Flow;

/// The banner strip is drawn over the game; while it shows, every control of the home screen, its
/// popups and the level's HUD sits above it, so no tap meant for a button lands on the banner; the
/// level's room is framed above it as well.
public sealed class BannerClearanceTests : IDisposable
{
    private readonly FlowGame game = new();

    public void Dispose()
    {
        game.Dispose();
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 800)]
    [InlineData(360, 640)]
    public void EveryHomeControlAndPopupStaysAboveTheBanner(int windowWidth, int windowHeight)
    {
        Launch(windowWidth, windowHeight);
        var strip = WaitForBanner();

        AssertClear(game.Home()!.SceneObject, strip, "home screen");
        var controller = FlowGame.HomeController()!;
        // Popups are opened one at a time, each closed and given time to go before the next, so
        // that every check sees its own popup.
        foreach (var (open, name) in new (Action Open, string Name)[]
        {
            (controller.ShowDailyPopup, "daily"), (controller.ShowShopPopup, "shop"), (controller.ShowGiftPopup, "gift"),
            (controller.ShowSettingsPopup, "settings"), (controller.ShowRemoveAdsPopup, "no ads"),
        })
        {
            open();
            var popup = game.Shown<BasePopup>(name);
            // Gives the popup half a second after it is shown, so its controls are not measured as
            // it first appears.
            game.Seconds(0.5f);
            AssertClear(popup.SceneObject, strip, name);
            popup.Close();
            game.Seconds(0.6f);
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 800)]
    [InlineData(360, 640)]
    public void EveryHudControlStaysAboveTheBanner(int windowWidth, int windowHeight)
    {
        Launch(windowWidth, windowHeight, () => GameAssets().MaxLevel.Value = 5);
        game.Press(game.Home()!.SceneObject, HomePopup.PlayButton);
        // The scene, the running level and the HUD must all be there, since the checks below use
        // each of them.
        game.Until(() => Scenes.Active.Name == "GameScene" && GameController.Instance is { IsPlaying: true } && GamePopup.Instance != null, "the level");
        var strip = WaitForBanner();
        game.Seconds(0.5f);

        AssertClear(GamePopup.Instance!.SceneObject, strip, "HUD");

        // The room is framed above the strip too, so no control raised over the strip covers the box.
        var box = EngineObject.FindFirst<BoxController>()!.collider;
        // Being above the strip is not enough: a control raised too far could lie over the box and
        // take the taps meant for it.
        foreach (var control in Controls(GamePopup.Instance!.SceneObject))
        {
            Assert.False(Covers(control.WorldRect, box), $"'{control.SceneObject.Name}' covers the box");
        }
    }

    // While ads may show, the strip is kept from the home screen's first frame, so nothing moves when
    // the banner arrives a few seconds in: a click aimed at Daily then still opens Daily.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 800)]
    public void AClickAimedAtDailyFiveSecondsAfterStartLandsOnDaily(int windowWidth, int windowHeight)
    {
        Launch(windowWidth, windowHeight);
        var daily = Controls(game.Home()!.SceneObject).First(c => c.SceneObject.Name == HomePopup.DailyButton);
        // Remembers where Daily was before the banner came, as a player who has already taken aim
        // would.
        var aimed = daily.WorldRect;

        WaitForBanner();
        game.Until(() => Time.UnscaledSinceStart >= 5f, "five seconds after start");
        Assert.Equal(aimed, daily.WorldRect);
        // Sends a pointer press at the remembered point instead of pressing the button by name, so
        // it fails if something else lies there. It is held for three frames and then released, to
        // make a full click.
        game.Engine.Runtime.Input.SetPointer(aimed.Center, true);
        game.Engine.Step(3, FlowGame.Frame);
        game.Engine.Runtime.Input.SetPointer(aimed.Center, false);
        game.Engine.Step(2, FlowGame.Frame);

        game.Shown<DailyPopup>("the daily popup");
    }

    // Buying No Ads gives the strip back at once: the home screen reaches the bottom again and the
    // shop, opened again, has no gap where the offer was.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 800)]
    public void BuyingNoAdsGivesTheStripBackAtOnce(int windowWidth, int windowHeight)
    {
        Launch(windowWidth, windowHeight);
        var strip = WaitForBanner();
        var home = (RectTransform)game.Home()!.Transform;
        // With the banner up, the home screen's lower edge rests on the strip's top, within one
        // pixel.
        Assert.Equal(strip.WorldRect.YMax, home.WorldRect.Y, 1f);

        game.Press(game.Home()!.SceneObject, HomePopup.ShopButton);
        var shop = game.Shown<ShopPopup>("the shop");
        var rows = shop.SceneObject.FindAllInChildren<IAPPackage>().Select(p => (RectTransform)p.Transform).ToList();
        // Kept from before the purchase, as the place the next row must move up to.
        var firstRow = rows[0].AnchoredPosition;
        game.Press(rows[0].SceneObject, IAPPackage.BuyButton);
        game.AnswerStore(true);
        // Two frames are all that is allowed for the strip to go, which is what giving it back at
        // once means here.
        game.Engine.Step(2, FlowGame.Frame);

        Assert.False(strip.SceneObject.ActiveInHierarchy);
        Assert.Equal(0f, home.WorldRect.Y, 1f);
        game.Seconds(0.6f);
        game.Press(game.Home()!.SceneObject, HomePopup.ShopButton);
        shop = game.Shown<ShopPopup>("the shop");
        // Inactive rows are left out, so the bought offer no longer counts. The rows left must be
        // one fewer, and the first of them must stand where the offer stood, or there would be a
        // gap.
        var shown = shop.SceneObject.FindAllInChildren<IAPPackage>(includeInactive: false).Select(p => (RectTransform)p.Transform).ToList();
        Assert.Equal(rows.Count - 1, shown.Count);
        Assert.Equal(firstRow, shown[0].AnchoredPosition);
    }

    /// <summary>
    /// The full type name is needed, because within this class the short name means this method.
    /// </summary>
    private static Purrnook.Game.Authoring.GameAssets GameAssets() => Purrnook.Game.Authoring.GameAssets.Current;

    /// <summary>
    /// Sets the window size inside the prepare step, ahead of the caller's own preparation, so the
    /// screens are measured in that window shape.
    /// </summary>
    private void Launch(int windowWidth, int windowHeight, Action? prepare = null)
    {
        game.Launch(prepare: () =>
        {
            PlayArea.Apply(windowWidth, windowHeight);
            prepare?.Invoke();
        }, windowAds: true);
    }

    /// <summary>
    /// Waits for the banner's image to become active, then 0.2 seconds more before anything is
    /// measured. Callers read WorldRect from the returned transform when they need it, so they get
    /// its current place.
    /// </summary>
    private RectTransform WaitForBanner()
    {
        var screens = EngineObject.FindFirst<AdScreens>()!;
        game.Until(() => screens.banner.image.SceneObject.ActiveInHierarchy, "the banner");
        game.Seconds(0.2f);
        return screens.banner.image.RectTransform;
    }

    /// <summary>
    /// Takes active objects that carry one of the four pressable components. Whatever sits inside a
    /// scroll view is left out, as its place depends on the scrolling. A new kind of button must be
    /// added here, or these tests will pass over it.
    /// </summary>
    private static IEnumerable<RectTransform> Controls(SceneObject under) =>
        under.FindAllInChildren<RectTransform>().Where(r => r.SceneObject.ActiveInHierarchy &&
            (r.Get<Button>() != null || r.Get<RippleButton>() != null || r.Get<TwoLayerButton>() != null || r.Get<ChooseLevel>() != null) &&
            r.FindInParents<ScrollRect>() == null);

    /// <summary>
    /// Samples a 9 by 9 grid over the rectangle, edges included, and turns each screen point into a
    /// world point for the collider. The points lie an eighth of the size apart, 10 px for a
    /// control 80 px wide, so an overlap narrower than that can fall between them.
    /// </summary>
    private static bool Covers(RectangleF rect, Purrnook.Engine.Physics.Collider2D collider)
    {
        for (var i = 0; i <= 8; i++)
        {
            for (var j = 0; j <= 8; j++)
            {
                var point = new System.Numerics.Vector2(rect.X + (rect.Width * i / 8f), rect.Y + (rect.Height * j / 8f));
                if (collider.ContainsPoint(Camera.Main!.ScreenToWorld(point)))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// Half a pixel of overlap is let through for rounding: with the strip's top at 90, a control
    /// at 89.5 passes and one at 89.4 fails.
    /// </summary>
    private static void AssertClear(SceneObject under, RectTransform strip, string where)
    {
        var top = strip.WorldRect.YMax;
        var controls = Controls(under).ToList();
        // Without this, a screen on which no control was found would pass the loop unchecked.
        Assert.NotEmpty(controls);
        foreach (var control in controls)
        {
            Assert.True(control.WorldRect.Y >= top - 0.5f, $"{where}: '{control.SceneObject.Name}' reaches down to {control.WorldRect.Y:0} px, the banner's top is {top:0} px.");
        }
    }
}
