using System.Numerics;
using Dev.Scripts.GamePlay;
using Dev.Scripts.UI.GameScene;
using Purrnook.Engine;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;
using Purrnook.Game.UI.GameScene;
using Tarnvel.UI.Buttons;

namespace Purrnook.Game.Tests.Level;

/// An item's name beside the finger keeps off the HUD: the buttons, the clock and the coins stay seen
/// and pressable while a player holds or points at an item next to them.
public sealed class CaptionPlacementTests
{
    private static readonly Vector2 Screen1080 = new(1080, 1920);
    private static readonly Vector2 Line = new(400, 80);

    public static TheoryData<string, float, float, RectangleF[]> Crowded => new()
    {
        // A button right over the point: the line goes below instead.
        { "below a button over the point", 200, 1600, [new RectangleF(100, 1680, 200, 200)] },
        // The row above is taken and so is the row below: slid sideways off the nearer button.
        { "between two rows of buttons", 300, 1000, [new RectangleF(100, 1060, 300, 150), new RectangleF(100, 800, 300, 140)] },
        // Near the top, below is the only row on screen, and a button sits there.
        { "top edge over a button", 150, 1880, [new RectangleF(0, 1700, 300, 160)] },
    };

    [Theory]
    [MemberData(nameof(Crowded))]
    public void ALineFindsASpotClearOfEveryButton(string where, float x, float y, RectangleF[] buttons)
    {
        var point = new Vector2(x, y);
        var centre = ItemCaption.Place(point, 40f, Line, Screen1080, buttons);
        var placed = Rect(centre, Line);

        Assert.All(buttons, b => Assert.False(Overlaps(placed, b), $"{where}: the line at {placed} covers {b}"));
        Assert.False(placed.Contains(point), $"{where}: the line covers the point");
        Assert.InRange(placed.X, 0f, Screen1080.X - Line.X);
        Assert.InRange(placed.Y, 0f, Screen1080.Y - Line.Y);
    }

    [Fact]
    public void WithNothingInTheWayTheLineSitsRightAboveThePoint()
    {
        var centre = ItemCaption.Place(new Vector2(540, 900), 40f, Line, Screen1080, [new RectangleF(0, 1800, 200, 120)]);

        Assert.Equal(new Vector2(540, 900 + 40 + 40), centre);
    }

    [Fact]
    public void WhenEveryRowIsCoveredTheLineTakesTheLeastCoveredSpot()
    {
        // Buttons over the whole screen but a strip around the point: no clear spot exists, and the one
        // reaching less far into the strip wins.
        RectangleF[] walls = [new RectangleF(0, 1040, 1080, 880), new RectangleF(0, 0, 1080, 890)];

        var centre = ItemCaption.Place(new Vector2(540, 1000), 40f, Line, Screen1080, walls);

        Assert.True(centre.Y < 1000, $"the line went to {centre}, over the thick strip");
    }

    // The rooms whose names lay over pause, zoom and the settings column: an item carried up past each
    // of the HUD's parts, its name following it, must leave every part uncovered all the way.
    [Theory]
    [InlineData(13)]
    [InlineData(17)]
    [InlineData(18)]
    public void AnItemCarriedPastTheHudNeverHasItsNameOverIt(int number)
    {
        using var level = new LevelFixture(maxLevel: 30, shipped: true);
        level.Assets.CurrentLevel.Value = number;
        level.Start();
        var item = level.TapBox();
        var caption = level.Hud.caption;
        var hud = HudParts(level.Hud);
        Assert.NotEmpty(hud);

        foreach (var (target, beside) in hud)
        {
            var rect = beside.WorldRect;
            level.Press(level.ScreenOf(item.Transform.Position));
            // Just under the part, where a finger goes on its way up the wall.
            level.MoveTo(new Vector2(rect.Center.X, rect.Y - 20f), steps: 12);
            Assert.True(caption.IsShowing, $"room {number}: the item was carried without its name");
            var placed = caption.panel.WorldRect;
            foreach (var (name, part) in hud)
            {
                Assert.False(Overlaps(placed, part.WorldRect), $"room {number}, by {target}: the name at {placed} covers {name} at {part.WorldRect}");
            }

            level.Release();
            level.Seconds(1.5f);
        }
    }

    // Everything a player presses or reads on the HUD, found by what it is rather than by a list.
    private static List<(string Name, RectTransform Part)> HudParts(GamePopup hud)
    {
        var parts = hud.SceneObject.FindAllInChildren<RippleButton>()
            .Where(b => b.SceneObject.ActiveInHierarchy)
            .Select(b => (b.SceneObject.Name, (RectTransform)b.Transform))
            .ToList();
        foreach (var name in new[] { "Countdown", "Coins" })
        {
            var found = hud.SceneObject.FindAllInChildren<RectTransform>().FirstOrDefault(r => r.SceneObject.Name == name);
            if (found is { SceneObject.ActiveInHierarchy: true })
            {
                parts.Add((name, found));
            }
        }

        return parts;
    }

    private static RectangleF Rect(Vector2 centre, Vector2 size) => new(centre.X - (size.X / 2f), centre.Y - (size.Y / 2f), size.X, size.Y);

    private static bool Overlaps(RectangleF a, RectangleF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
