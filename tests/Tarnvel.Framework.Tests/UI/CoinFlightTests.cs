/*
 * Checks coins that fly to a counter and report back once they have arrived. FlyCoinTarget and
 * CoinCorner each receive a FlyCoinData, which holds a start point, a callback and optionally an
 * amount; tests step the engine and count coins, callbacks and labels. Both receivers take their
 * coins from the shared coin template, and the name it gives them is how CoinsOnScreen finds them.
 * The last test covers the short money texts.
 */
using System.Numerics;
using _Root.Scripts.Pattern;
using Purrnook.Engine;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;
using Purrnook.Testing;
using Tarnvel.Events;
using Tarnvel.Scripts.Common;
using Tarnvel.UI;

namespace Tarnvel.Framework.Tests.UI;

public sealed class CoinFlightTests : IDisposable
{
    private readonly EngineFixture engine;
    private readonly RectTransform root;
    private readonly Template coin = new("coin", () =>
    {
        var rect = RectTransform.Create("coin");
        rect.SceneObject.Add<Image>();
        return rect.SceneObject;
    });

    public CoinFlightTests()
    {
        Screen.SetSize(1080, 1920);
        engine = new EngineFixture();
        engine.Runtime.Renderer = new HeadlessRenderer();
        root = Ui.Canvas("Canvas").Rect;
    }

    public void Dispose()
    {
        engine.Dispose();
        Screen.SetSize(540, 960);
    }

    /// <summary>
    /// Searches the whole canvas, so coins are counted wherever a receiver parents them.
    /// </summary>
    private int CoinsOnScreen => root.SceneObject.FindAllInChildren<Image>().Count(i => i.Name == "coin");

    private FlyCoinTarget Target(int count = 5)
    {
        var rect = RectTransform.Create("counter", root);
        rect.AnchoredPosition = new Vector2(300, 800);
        var target = rect.SceneObject.Add<FlyCoinTarget>();
        target.rect = rect;
        target.flyCoinPrefab = coin;
        target.count = count;
        return target;
    }

    /// <summary>
    /// Built inside Spawn under a holder, so that text, rect and prefab are assigned within the
    /// builder before the corner is handed to a test.
    /// </summary>
    private CoinCorner Corner() => engine.Spawn(() =>
    {
        var holder = RectTransform.Create("holder");
        var counter = RectTransform.Create("corner", holder);
        var label = RectTransform.Create("label", counter).SceneObject.Add<Text>();
        var corner = counter.SceneObject.Add<CoinCorner>();
        corner.text = label;
        corner.rect = counter;
        corner.flyCoinPrefab = coin;
        return holder.SceneObject;
    }, root).FindInChildren<CoinCorner>()!;

    [Fact]
    public void CornerFlightShowsFiveToNineCoinsAndCompletesOnceAfterTheLast()
    {
        var corner = Corner();
        var completions = 0;
        var most = 0;
        corner.FlyCoin(new FlyCoinData(new Vector2(540, 300), () => completions++));

        // The loop ends with the first completion or after 180 frames, and keeps the highest
        // number of coins seen, since they need not all be visible in one given frame.
        for (var frame = 0; frame < 180 && completions == 0; frame++)
        {
            engine.Step();
            most = Math.Max(most, CoinsOnScreen);
        }

        Assert.InRange(most, 5, 9);
        Assert.Equal(1, completions);
        Assert.Equal(0, CoinsOnScreen);
        // More frames after the end would reveal a second callback from a coin that finished late.
        engine.Step(60);
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// An amount of 20 shows "+20", while 0 creates no label, so the lookup yields null and matches
    /// the expected null.
    /// </summary>
    [Theory]
    [InlineData(20, "+20")]
    [InlineData(0, null)]
    public void APaymentShowsItsAmountRisingFromWhereTheCoinsStartThenGoes(int amount, string? shown)
    {
        var target = Target();
        target.amountPrefab = new Template("amount", () =>
        {
            var rect = RectTransform.Create("amount");
            rect.SceneObject.Add<CanvasGroup>();
            RectTransform.Create("label", rect).SceneObject.Add<Text>();
            return rect.SceneObject;
        });
        var start = new Vector2(540, 300);
        target.FlyCoin(new FlyCoinData(start, null, amount));
        engine.Step(20);

        var label = root.SceneObject.FindAllInChildren<Text>().SingleOrDefault(t => t.SceneObject.Parent?.Name == "amount");
        Assert.Equal(shown, label?.Value);
        if (label != null)
        {
            // After 20 frames the label must be above the start point; after 120 more it must be
            // gone.
            Assert.True(label.SceneObject.Parent!.Transform.Position.Y > start.Y, "the amount rises from the start");
        }

        engine.Step(120);
        Assert.DoesNotContain(root.SceneObject.FindAllInChildren<Text>(), t => t.SceneObject.Parent?.Name == "amount");
    }

    [Fact]
    public void OverlappingTargetFlightsEachCompleteTheirOwnPayloadOnce()
    {
        var target = Target();
        var first = 0;
        var second = 0;
        target.FlyCoin(new FlyCoinData(new Vector2(100, 100), () => first++));
        engine.Step(10);
        // The second flight starts ten frames into the first. Each callback must run once, so
        // coins have to stay tied to their own flight, and the coin list ends empty.
        target.FlyCoin(new FlyCoinData(new Vector2(900, 100), () => second++));
        engine.Step(180);

        Assert.Equal((1, 1), (first, second));
        Assert.Empty(target.flyCoins);
    }

    [Fact]
    public void APayloadCaughtByTwoReceiversCompletesOnce()
    {
        var target = Target();
        var corner = Corner();
        var completions = 0;
        // Both receivers get the same data object, and its callback still runs once in total
        // although two flights finish.
        var data = new FlyCoinData(new Vector2(540, 300), () => completions++);
        target.FlyCoin(data);
        corner.FlyCoin(data);
        engine.Step(180);

        Assert.Equal(1, completions);
    }

    [Fact]
    public void CoinsFollowATargetThatMovesMidFlight()
    {
        var target = Target(count: 1);
        var landed = Vector3.Zero;
        target.FlyCoin(new FlyCoinData(new Vector2(100, 100), null));
        engine.Step(20);
        // The target moves by 600 across and 1300 down, about 1430 units, so a coin still aimed at
        // the old place would miss the 40 unit limit by far.
        target.rect.AnchoredPosition = new Vector2(-300, -500);
        while (target.flyCoins.Count > 0)
        {
            // The position is read before each step, because the coin is removed from the list
            // when it lands; the last value kept is from just before that.
            landed = target.flyCoins[0].Transform.Position;
            engine.Step();
        }

        Assert.True(Vector2.Distance(new Vector2(landed.X, landed.Y), target.rect.WorldRect.Center) < 40f);
    }

    [Fact]
    public void ATargetWithNoCoinsCompletesAtTheEndOfTheNextFrame()
    {
        var target = Target(count: 0);
        var completions = 0;
        target.FlyCoin(new FlyCoinData(Vector2.Zero, () => completions++));
        // Even with nothing to fly, the callback does not run inside FlyCoin; callers can rely on
        // it arriving later, here after one frame.
        Assert.Equal(0, completions);
        engine.Step();
        Assert.Equal(1, completions);
    }

    [Fact]
    public void DisablingATargetMidFlightRemovesItsCoinsAndCompletesNothing()
    {
        var target = Target();
        var completions = 0;
        target.FlyCoin(new FlyCoinData(Vector2.Zero, () => completions++));
        engine.Step(10);
        Assert.Equal(5, CoinsOnScreen);

        // Disabling cancels the flight: the coins go and the callback is dropped, so a caller
        // waiting for it gets no completion.
        target.Enabled = false;
        engine.Step(120);

        Assert.Equal(0, CoinsOnScreen);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void CornerStartsHiddenShowsTheTotalAndAHideRightAfterAShowWins()
    {
        var corner = Corner();
        engine.Step();
        Assert.Equal(CoinCorner.HiddenX, corner.rect.AnchoredPosition.X);

        corner.OnChanged(1234.5);
        corner.Show();
        engine.Step(3);
        // Hide comes three frames after Show, while the corner may still be moving; the later call
        // must win, ending at HiddenX.
        corner.Hide();
        engine.Step(60);

        // The corner writes a lower-case k, unlike the FormatMoneyK results below.
        Assert.Equal("1.2k", corner.text.Value);
        Assert.Equal(CoinCorner.HiddenX, corner.rect.AnchoredPosition.X);
    }

    /// <summary>
    /// A trailing zero decimal is left out, so 15000 gives "15K". With no decimals, halves round to
    /// the even digit: 2.5 becomes 2 but 3.5 becomes 4. FormatMoneyK2 keeps 1500 in full and
    /// shortens 15000, and a negative value stays unshortened.
    /// </summary>
    [Theory]
    [InlineData(999, 1, false, "999")]
    [InlineData(1500, 1, false, "1.5K")]
    [InlineData(1500, 1, true, "1500")]
    [InlineData(15000, 1, true, "15K")]
    [InlineData(2_500_000, 0, false, "2M")]
    [InlineData(3_500_000, 0, false, "4M")]
    [InlineData(1_250_000_000, 2, false, "1.25B")]
    [InlineData(-5000, 1, false, "-5000")]
    public void ShortMoneyText(double value, int dot, bool fullUnderTenThousand, string expected)
    {
        var text = fullUnderTenThousand ? GameUtils.FormatMoneyK2(value, dot) : GameUtils.FormatMoneyK(value, dot);
        Assert.Equal(expected, text);
    }
}
