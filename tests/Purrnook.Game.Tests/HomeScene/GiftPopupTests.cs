/*
 * Checks the star gift popup: 21 stars buy one gift, worth 100 money and one each of hint, freeze
 * and compass. The constructor clears stored data and sets those balances to zero, so what a claim
 * leaves behind is the gift alone. The star count is set before Open, which builds a small popup
 * by hand with just the parts these tests need.
 */
using Dev.Scripts.GamePlay;
using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine;
using Purrnook.Engine.Animation;
using Purrnook.Engine.UI;
using Purrnook.Testing;

namespace Purrnook.Game.Tests.HomeScene;

public sealed class GiftPopupTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly DataManager hub;

    public GiftPopupTests()
    {
        Tarnvel.DataStorage.GameData.Clear();
        hub = HomeHub.Make();
        hub.MoneyValue.Value = 0;
        hub.HintValue.Value = hub.FreezeValue.Value = hub.CompassValue.Value = 0;
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// With 45 stars one claim takes 21 and leaves 24, enough for another gift, yet only one is
    /// paid. With 20 stars the claim changes nothing.
    /// </summary>
    [Theory]
    [InlineData(20, "20/21", false, 20, 0)]
    [InlineData(21, "21/21", true, 0, 1)]
    [InlineData(45, "45/21", true, 24, 1)]
    public void ClaimOpensOneGiftForEachTwentyOneStars(int stars, string shown, bool open, int left, int gifts)
    {
        hub.StarReward.Value = stars;
        var popup = Open();
        Assert.Equal(shown, popup.countTxt.Value);
        Assert.Equal(open, popup.opened.ActiveSelf);
        Assert.NotEqual(open, popup.unopened.ActiveSelf);

        // The balances are checked before any frame runs, so the claim has to pay at once and not
        // when the box animation ends.
        popup.Claim();
        Assert.Equal(left, hub.StarReward.Value);
        Assert.Equal(100 * gifts, (double)hub.MoneyValue.Value);
        Assert.Equal([gifts, gifts, gifts], new[] { hub.HintValue.Value, hub.FreezeValue.Value, hub.CompassValue.Value });

        // The count text and the open or closed box are read only after these frames. Two digits
        // are kept, so an empty count reads "00/21", and with 24 left the box shows open again.
        engine.Step(120);
        Assert.Equal($"{left:00}/21", popup.countTxt.Value);
        Assert.Equal(left >= 21, popup.opened.ActiveSelf);
    }

    private GiftPopup Open() => engine.Spawn(() =>
    {
        var root = new SceneObject("GiftPopup");
        var popup = root.Add<GiftPopup>();
        popup.canvas = root.Add<Canvas>();
        popup.canvasGroup = root.Add<CanvasGroup>();
        popup.filled = Child(root, "bar").Add<Image>();
        popup.countTxt = Child(root, "count").Add<Text>();
        popup.unopened = Child(root, "closed");
        popup.opened = Child(root, "open");
        popup.claimButton = Child(root, "claim").Transform;
        // The skeleton graphic and the animator sit on the same object, each with its own
        // half-second clip.
        var box = Child(root, "box");
        popup.boxAnim = box.Add<SkeletonGraphic>();
        popup.boxAnim.Data = new SkeletonData("box", new AnimationClip("open", 0.5f));
        popup.box = box.Add<Animator>();
        popup.box.AddState(new AnimationClip("StarBox", 0.5f));
        return root;
    }).Get<GiftPopup>()!;

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform);
        return child;
    }
}
