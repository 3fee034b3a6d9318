using System.Numerics;
using Dev.Scripts.GamePlay;
using Purrnook.Engine;
using Purrnook.Engine.Rendering;
using Purrnook.Game.Gameplay.Box;
using Purrnook.Game.Gameplay.Rooms;

namespace Purrnook.Game.Tests.Level;

/// Every shipped room, played through the box as a player who taps out several items before placing
/// any: each item comes to rest inside the play area clear of the controls, and clear of every
/// silhouette, of the box and of the items already out.
public sealed class ReleasedItemsTests
{
    // As many as a hurried player lets out before placing any; the tutorial room, with the largest items,
    // has room for five clear of everything.
    private const int Taps = 5;

    public static TheoryData<int> Levels()
    {
        var table = RoomJson.Parse<LevelTableFile>(File.ReadAllText(Path.Combine(ShippedContent.Root, "levels", "levels.json")), out _)!;
        var levels = new TheoryData<int>();
        for (var level = 1; level <= table.Levels.Count; level++)
        {
            levels.Add(level);
        }

        return levels;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void ReleasedItemsRestApartAndOffEverySilhouette(int levelNumber)
    {
        using var level = new LevelFixture(shipped: true, maxLevel: 11);
        level.Assets.CurrentLevel.Value = levelNumber;
        level.Start();
        level.Seconds(1f);
        CloseAnythingOverTheHud(level);
        var floor = level.Box.landingArea;
        Assert.True(floor.Width > 0 && floor.Height > 0);

        var resting = new List<(string Name, Bounds2 Bounds)>();
        for (var i = 0; i < Math.Min(Taps, level.Box.itemsInBox.Count); i++)
        {
            var item = level.TapBox();
            level.Seconds(0.3f);
            var bounds = Shrunk(item.spriteRenderer.WorldBounds);
            var name = item.GetItemZone().Name;
            Assert.True(floor.Contains(bounds.Min) && floor.Contains(bounds.Max), $"level {levelNumber}: {name} rests at {bounds.Center}, outside the landing area {floor}");

            var zones = level.Level.SceneObject.FindAllInChildren<ItemZone>().Select(z => (z.Name, Bounds: z.spriteRenderer.WorldBounds)).ToList();
            var zoom = level.Box.keptClear;
            zones.Add(("the zoom button", new Bounds2(zoom.Center, zoom.Size / 2f)));
            foreach (var (other, area) in zones.Concat(resting))
            {
                Assert.True(LandingSpot.Covered(bounds, [area]) < 0.01f, $"level {levelNumber}: {name} rests over {other}");
            }

            resting.Add((name, bounds));
        }
    }

    // A level that unlocks a booster opens with its popup; the test taps past it as a player would.
    private static void CloseAnythingOverTheHud(LevelFixture level)
    {
        while (Dev.Scripts.UI.GameScene.GamePopupController.Instance?.Current is { } popup and not Dev.Scripts.UI.GameScene.GamePopup)
        {
            popup.Close();
            level.Seconds(1f);
        }
    }

    // Bobbing at rest scales an item by a few per cent; that is not landing on something.
    private static Bounds2 Shrunk(Bounds2 bounds) => new(bounds.Center, bounds.Extents * 0.94f);
}
