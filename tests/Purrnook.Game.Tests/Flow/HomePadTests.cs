/*
 * Plays the home screen, its popups and the first start's consent question with pad and keyboard
 * input fed to the engine. PadDriver pushes buttons and keys, steers the on-screen cursor and
 * steps the engine a frame at a time, while FlowGame launches the game and waits for conditions.
 * Most checks wait on Top, the popup the home controller has in front, and on its being
 * interactable, since input sent during a transition could be lost.
 */
using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine;
using Purrnook.Engine.InputEvents;
using Purrnook.Engine.UI;
using Purrnook.Game.Authoring;
using Purrnook.Game.Tests.GameScene;
using Purrnook.Game.UI.Controls;
using Purrnook.Game.UI.HomeScene.Gallery;
using Tarnvel.UI.Popups;

namespace Purrnook.Game.Tests.Flow;

/// The game's screens outside a level played with no mouse, a virtual pad or the keyboard fed through the
/// engine's input: the first start's consent question, every home popup opened with the cursor and
/// answered or closed from the pad, the map scrolled and played.
public sealed class HomePadTests : IDisposable
{
    private readonly FlowGame game = new();

    public void Dispose() => game.Dispose();

    private static GameAssets Assets => GameAssets.Current;

    /// <summary>
    /// Builds a new driver on each read, with the cursor looked up through the home controller when
    /// it is needed. That lookup requires the home screen, so a test over a level has to build its
    /// own driver.
    /// </summary>
    private PadDriver Player => new(game.Engine.Runtime.Input, () => FlowGame.HomeController()!.Get<PadCursor>()!, () => game.Engine.Step(1, FlowGame.Frame));

    /// <summary>
    /// Null when there is no home controller, so the waits that match a pattern on it simply keep
    /// waiting.
    /// </summary>
    private BasePopup? Top => FlowGame.HomeController()?.Current;

    /// <summary>
    /// Skips inactive objects of the same name, and First throws if no active one is left, so a
    /// hidden button fails the test at once.
    /// </summary>
    private RectTransform HomeButton(string name) =>
        game.Home()!.SceneObject.FindAllInChildren<RectTransform>().First(r => r.SceneObject.Name == name && r.SceneObject.ActiveInHierarchy);

    private void Back(PadDriver.Kind kind)
    {
        if (kind == PadDriver.Kind.Pad)
        {
            Player.Push(PadButton.B);
        }
        else
        {
            Player.Push(Key.Escape);
        }
    }

    /// <summary>
    /// True while the store's question is on screen; it is found by its canvas name because it is
    /// not one of the home controller's popups.
    /// </summary>
    private bool StoreAsks() => EngineObject.FindAll<Canvas>().Any(c => c.SceneObject.Name == "Sample Store" && c.SceneObject.ActiveInHierarchy);

    [Theory]
    [InlineData(PadDriver.Kind.Pad, HomePopup.DailyButton, typeof(DailyPopup))]
    [InlineData(PadDriver.Kind.Pad, HomePopup.ShopButton, typeof(ShopPopup))]
    [InlineData(PadDriver.Kind.Pad, HomePopup.GiftButton, typeof(GiftPopup))]
    [InlineData(PadDriver.Kind.Pad, HomePopup.SettingsButton, typeof(SettingsPopup))]
    [InlineData(PadDriver.Kind.Pad, HomePopup.NoAdsButton, typeof(RemoveAdsPopup))]
    [InlineData(PadDriver.Kind.Pad, HomePopup.GalleryButton, typeof(GalleryPopup))]
    [InlineData(PadDriver.Kind.Keyboard, HomePopup.DailyButton, typeof(DailyPopup))]
    [InlineData(PadDriver.Kind.Keyboard, HomePopup.SettingsButton, typeof(SettingsPopup))]
    public void TheCursorOpensEachHomePopupAndBackClosesIt(PadDriver.Kind kind, string button, Type popup)
    {
        game.Launch();
        game.Seconds(1);

        Player.MoveCursor(kind, HomeButton(button).WorldRect.Center);
        Player.PressAtCursor(kind);
        // Compares the exact type, so a different popup opening in its place runs into the timeout
        // instead of passing.
        game.Until(() => Top is { IsInteractable: true } top && top.GetType() == popup, popup.Name);

        Back(kind);
        game.Until(() => Top is HomePopup { IsInteractable: true }, "the home screen again");
        Assert.Equal("HomeScene", Scenes.Active.Name);
    }

    [Theory]
    [InlineData(HomePopup.DailyButton, typeof(DailyPopup))]
    [InlineData(HomePopup.SettingsButton, typeof(SettingsPopup))]
    public void TheDPadStepsOntoAHomeButtonAndAOpensIt(string button, Type popup)
    {
        game.Launch();
        game.Seconds(1);

        // Reaches the button by d-pad steps instead of steering the cursor freely, so it fails if
        // the button is not among the places the d-pad can stop.
        Player.JumpTo(HomeButton(button).WorldRect.Center);
        Player.PressAtCursor(PadDriver.Kind.Pad);

        game.Until(() => Top is { IsInteractable: true } top && top.GetType() == popup, popup.Name);
    }

    // Once a popup is on top the d-pad steps among its buttons, but never onto one that takes no press
    // (the gift's claim while the stars fall short).
    [Theory]
    [InlineData(5, false)]
    [InlineData(21, true)]
    public void TheDPadStepsOntoTheTopPopupsButtonsButNotAGreyedClaim(int stars, bool claimable)
    {
        // 5 stars fall short of the gift's 21, so its claim must be missing from the d-pad
        // targets; with 21 it must be among them.
        game.Launch(prepare: () => Assets.StarReward.Value = stars);
        game.Press(game.Home()!.SceneObject, HomePopup.GiftButton);
        var gift = game.Shown<GiftPopup>("the gift popup");
        var claim = ((RectTransform)gift.claimPress!.Transform).WorldRect.Center;

        Assert.Equal(claimable, PopupKeys.Targets(gift).Contains(claim));
        // Close has to stay reachable in both cases, or a pad player short of stars would be stuck
        // in the popup.
        Player.JumpTo(((RectTransform)PopupKeys.Button(gift, BasePopup.CloseButton)!.Transform).WorldRect.Center);
        Player.PressAtCursor(PadDriver.Kind.Pad);
        game.Until(() => Top is HomePopup { IsInteractable: true }, "the home screen again");
    }

    // A popup that builds one claim per rung answers by name with the rung shown now.
    [Fact]
    public void TheNamedButtonOfAPopupIsTheOneShownNow()
    {
        game.Launch();
        game.Press(game.Home()!.SceneObject, HomePopup.DailyButton);
        var daily = game.Shown<DailyPopup>("the daily ladder");
        // X claims rung one, which brings up rung two, so the name must now lead to
        // rewardButtons[1] and no longer to the first.
        Player.Push(PadButton.X);

        Assert.Same(daily.rewardButtons[1].Get<Tarnvel.UI.Buttons.RippleButton>(), PopupKeys.Button(daily, DailyPopup.ClaimButton));
    }

    // Page Up goes back the way Page Down went; the stick scrolls gently, a fifth of a second less than a page.
    [Fact]
    public void PageUpUndoesPageDownAndTheStickScrollsLessThanAPage()
    {
        game.Launch(prepare: () =>
        {
            // Thirty rows make the map long enough for two whole pages down; if it hit its end,
            // down and up would not be a full page apart.
            var levels = Assets.LevelsData.levels;
            while (levels.Count < 30)
            {
                levels.Add(levels[levels.Count % 10]);
            }
        });
        game.Seconds(1);
        var map = game.Home()!.levelContent;

        Player.Push(Key.PageDown);
        Player.Push(Key.PageDown);
        var down = map.AnchoredPosition.Y;
        Player.Push(Key.PageUp);
        var up = map.AnchoredPosition.Y;
        Player.Push(Key.PageUp);
        // One page is the distance the first Page Up covered. The second Page Up should therefore
        // leave the map at up - page, which is where the stick starts from.
        var page = down - up;
        Assert.True(page > 100, $"Page Up moved the map from {down} to {up}");

        game.Engine.Runtime.Input.SetPadRightStick(new System.Numerics.Vector2(0f, -1f));
        game.Seconds(0.2f);
        game.Engine.Runtime.Input.SetPadRightStick(System.Numerics.Vector2.Zero);
        // Distance the stick moved the map from up - page. With down 800 and up 400, a page is 400
        // and the stick starts at 0; ending at 150 gives 150 - 400 + 400 = 150, inside the allowed
        // 10 to 320.
        var stick = map.AnchoredPosition.Y - up + page;
        Assert.InRange(stick, 10f, page * 0.8f);
    }

    [Fact]
    public void XClaimsTodaysRungAndEnterWithTheCursorHiddenPlays()
    {
        game.Launch();
        var coins = (double)Assets.MoneyValue.Value;
        game.Press(game.Home()!.SceneObject, HomePopup.DailyButton);
        game.Shown<DailyPopup>("the daily ladder");

        // X is the popup's claim key, and rung one is free, so 100 coins arrive with no ad.
        Player.Push(PadButton.X);
        Assert.Equal(coins + 100, (double)Assets.MoneyValue.Value);

        Player.Push(PadButton.B);
        game.Until(() => Top is HomePopup { IsInteractable: true }, "the home screen again");
        // No cursor was steered in this test, so Enter has no visible ring to tap at and acts as
        // Play on the home screen.
        Player.Push(Key.Enter);
        game.Until(() => Scenes.Active.Name == "GameScene", "the next level to open");
    }

    [Fact]
    public void NoPadButtonOrKeyBuysAnything()
    {
        game.Launch();
        var coins = (double)Assets.MoneyValue.Value;
        // X claims in the daily ladder and Enter plays on the home screen, so both are tried in
        // the two popups that sell something, where neither may reach the store.
        foreach (var button in new[] { HomePopup.ShopButton, HomePopup.NoAdsButton })
        {
            game.Press(game.Home()!.SceneObject, button);
            game.Until(() => Top is { IsInteractable: true } and not HomePopup, button);

            // Half a second passes after the keys so that a store question opened with a delay
            // would still be caught.
            Player.Push(PadButton.X);
            Player.Push(Key.Enter);
            game.Seconds(0.5f);

            Assert.False(StoreAsks(), $"a key in {button} asked the store for a purchase");
            Player.Push(PadButton.B);
            game.Until(() => Top is HomePopup { IsInteractable: true }, "the home screen again");
        }

        Assert.Equal(coins, (double)Assets.MoneyValue.Value);
    }

    // The store's question holds the keys: Enter taps only at a ring the player can see, so a hidden
    // cursor left on its Buy confirms nothing; the pad's A first shows the ring, then taps.
    [Fact]
    public void NoKeyConfirmsAPurchaseUnderAHiddenCursorAndAShowsTheRingBeforeItTaps()
    {
        // Order matters here: the pack's Buy is pressed with the pointer to raise the question,
        // the cursor is parked on the store's own Buy, and only then is it hidden, so a key that
        // ignored visibility would confirm the purchase.
        game.Launch();
        game.Press(game.Home()!.SceneObject, HomePopup.ShopButton);
        game.Until(() => Top is ShopPopup { IsInteractable: true }, "the shop");
        var pack = Top!.SceneObject.FindAllInChildren<Dev.Scripts.Full_Ads.IAPPackage>().First(p => p.SceneObject.Name == "TailPack");
        game.Press(pack.SceneObject, Dev.Scripts.Full_Ads.IAPPackage.BuyButton);
        game.Until(StoreAsks, "the store's question");
        var buy = EngineObject.FindAll<Canvas>().First(c => c.SceneObject.Name == "Sample Store").SceneObject
            .FindAllInChildren<RectTransform>().First(r => r.SceneObject.Name == "buy");
        var coins = (double)Assets.MoneyValue.Value;

        Player.MoveCursor(PadDriver.Kind.Pad, buy.WorldRect.Center);
        // Moving the mouse pointer hides the pad's ring but leaves it resting on Buy; the single
        // frame lets that take effect before Enter is pushed.
        game.Engine.Runtime.Input.MovePointer(new System.Numerics.Vector2(5f, 5f));
        game.Engine.Step(1, FlowGame.Frame);
        Player.Push(Key.Enter);
        game.Seconds(0.5f);
        Assert.True(StoreAsks(), "Enter under a hidden cursor answered the store");
        Assert.Equal(coins, (double)Assets.MoneyValue.Value);

        // The first A only shows the hidden ring where it rests; the next one taps there.
        Player.Push(PadButton.A);
        game.Seconds(0.5f);
        Assert.True(StoreAsks(), "A tapped at a hidden ring");
        Player.Push(PadButton.A);
        game.Until(() => !StoreAsks(), "the store to take the pad's answer");
        // Waited for separately, because the question can close before the coins are credited.
        game.Until(() => (double)Assets.MoneyValue.Value > coins, "the pack's coins");
    }

    [Fact]
    public void StartOpensSettings()
    {
        game.Launch();
        Player.Push(PadButton.Start);
        game.Until(() => Top is SettingsPopup { IsInteractable: true }, "settings");
    }

    [Fact]
    public void TheRightStickAndPageKeysScrollTheMapAndTheCursorPlaysAnEntry()
    {
        game.Launch(prepare: () =>
        {
            var levels = Assets.LevelsData.levels;
            while (levels.Count < 20)
            {
                levels.Add(levels[levels.Count % 10]);
            }

            // With level 2 the newest, level 1 shows its completed face, which is what the cursor
            // presses at the end.
            Assets.MaxLevel.Value = 2;
        });
        game.Seconds(1);
        var map = game.Home()!.levelContent;
        var top = map.AnchoredPosition.Y;

        Player.Push(Key.PageDown);
        var paged = map.AnchoredPosition.Y;
        // The content's Y grows as the map moves down the list, so paging down raises it and
        // pushing the stick up lowers it.
        Assert.True(paged > top + 100, $"Page Down moved the map from {top} to {paged}");

        game.Engine.Runtime.Input.SetPadRightStick(new System.Numerics.Vector2(0f, 1f));
        game.Seconds(0.2f);
        game.Engine.Runtime.Input.SetPadRightStick(System.Numerics.Vector2.Zero);
        Assert.True(map.AnchoredPosition.Y < paged - 20, $"the stick up left the map at {map.AnchoredPosition.Y}");

        // Returns towards the top so that level 1 is in view before the cursor is sent to it, then
        // gives the map half a second to settle.
        Player.Push(Key.PageUp);
        game.Seconds(0.5f);
        var entry = game.Home()!.SceneObject.FindAllInChildren<ChooseLevel>().Single(e => e.level == 1);
        Player.MoveCursor(PadDriver.Kind.Pad, ((RectTransform)entry.completedGO.Transform).WorldRect.Center);
        Player.PressAtCursor(PadDriver.Kind.Pad);
        Assert.Equal(1, Assets.CurrentLevel.Value);
        game.Until(() => Scenes.Active.Name == "GameScene", "level 1 to open");
    }

    [Theory]
    [InlineData(PadDriver.Kind.Pad)]
    [InlineData(PadDriver.Kind.Keyboard)]
    public void TheFirstStartsConsentQuestionWaitsForTheCursorsAnswer(PadDriver.Kind kind)
    {
        // A first start goes straight into level 1 without the home screen, so the consent
        // question appears over a running level.
        game.Launch(returning: false, askConsent: true);
        // Waits for the dialog, the cursor and the box controller together, since the scene fills
        // in over several frames and the lines below use all three without a null check.
        game.Until(() => EngineObject.FindFirst<Purrnook.Game.Ads.Screens.ConsentDialog>() is { IsOpen: true } && EngineObject.FindFirst<PadCursor>() != null && EngineObject.FindFirst<Dev.Scripts.GamePlay.BoxController>() != null, "the consent question over the first level");
        var dialog = EngineObject.FindFirst<Purrnook.Game.Ads.Screens.ConsentDialog>()!;
        var decline = dialog.SceneObject.FindAllInChildren<RectTransform>().First(r => r.SceneObject.Name == "decline");
        // Finds the cursor anywhere in the scene, because Player asks the home controller for it
        // and there is none over a level.
        var player = new PadDriver(game.Engine.Runtime.Input, () => EngineObject.FindFirst<PadCursor>()!, () => game.Engine.Step(1, FlowGame.Frame));

        // Space and Start would act on the level if they got through; a box count still at 0 and
        // no pause show that the question holds them back.
        player.Push(Key.Space);
        player.Push(PadButton.Start);
        game.Seconds(1f);
        Assert.Equal(0, EngineObject.FindFirst<Dev.Scripts.GamePlay.BoxController>()!.count);
        Assert.False(Purrnook.Game.UI.GameScene.LevelPause.IsPaused, "a key acted under the consent question");

        // Only an answer given at the cursor may close the question, here by pressing decline with
        // the pad or the keyboard.
        player.MoveCursor(kind, decline.WorldRect.Center);
        player.PressAtCursor(kind);
        game.Seconds(0.2f);

        Assert.False(dialog.IsOpen, "the consent question is still waiting");
    }
}
