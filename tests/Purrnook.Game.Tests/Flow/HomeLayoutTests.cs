using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;
using Purrnook.Game.UI.HomeScene.Map;

namespace Purrnook.Game.Tests.Flow;

/// The home screen in both arrangements: a wide window shows a whole chapter of the map beside a column
/// of buttons, a tall one the familiar column; turning the window between them reflows at once.
public sealed class HomeLayoutTests : IDisposable
{
    private readonly FlowGame game = new();

    public void Dispose() => game.Dispose();

    // The newest level's chapter, header and all ten entries with their stars, fits the map at once.
    [Theory]
    [InlineData(1280, 800, 13)]
    [InlineData(1920, 1080, 13)]
    [InlineData(1280, 800, 25)]
    public void AWideWindowShowsTheNewestLevelsWholeChapter(int width, int height, int max)
    {
        Launch(width, height, max);
        game.Seconds(2f);

        var home = game.Home()!;
        var view = home.levels.ViewRect.WorldRect;
        var first = max < 21 ? 11 : 21;
        var header = home.SceneObject.FindAllInChildren<ChapterHeader>().Single(h => h.chapter.First == first);
        AssertInside(view, ((RectTransform)header.Transform).WorldRect, "the chapter's header");
        foreach (var entry in home.SceneObject.FindAllInChildren<ChooseLevel>().Where(e => e.level >= first && e.level < first + 10))
        {
            foreach (var part in entry.content.SceneObject.FindAllInChildren<Image>().Where(i => i.SceneObject.Name.StartsWith("Star", StringComparison.Ordinal) || i.SceneObject.Name == "Base"))
            {
                AssertInside(view, part.RectTransform.WorldRect, $"level {entry.level}'s {part.SceneObject.Name}");
            }
        }

        var side = Rect(home, HomePopup.PlayButton);
        Assert.True(side.X >= view.XMax, "Play sits in the column right of the map");
    }

    // With no progress the map does not scroll: the first entry's stars show whole under the top bar.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 800)]
    public void TheFirstLevelsStarsShowWhole(int width, int height)
    {
        Launch(width, height, 1);

        var home = game.Home()!;
        var view = home.levels.ViewRect.WorldRect;
        var first = home.SceneObject.FindAllInChildren<ChooseLevel>().First(e => e.level == 1);
        foreach (var slot in first.content.SceneObject.FindAllInChildren<Image>().Where(i => i.SceneObject.Name.StartsWith("StarSlot", StringComparison.Ordinal)))
        {
            AssertInside(view, slot.RectTransform.WorldRect, "level 1's " + slot.SceneObject.Name);
        }

        var top = Rect(home, HomePopup.SettingsButton);
        Assert.True(first.content.WorldRect.YMax < top.Y, "level 1 starts below the top bar");
    }

    [Fact]
    public void TurningTheWindowReflowsTheMapAndTheButtons()
    {
        Launch(1280, 800, 13);
        game.Seconds(2f);
        var home = game.Home()!;
        Assert.Equal(2, Rows(home));

        PlayArea.Apply(540, 960);
        game.Seconds(0.1f);

        Assert.Equal(1, Rows(home));
        var entries = home.SceneObject.FindAllInChildren<ChooseLevel>();
        Assert.Equal(Purrnook.Game.Authoring.GameAssets.Current.LevelsData.LevelsCount, entries.Count);
        // One entry per row again, alternating sides.
        Assert.True(entries[10].content.WorldRect.Center.X < entries[11].content.WorldRect.Center.X);
        Assert.True(entries[11].content.WorldRect.YMax < entries[10].content.WorldRect.Y + 1f);
        Assert.True(home.levels.ViewRect.WorldRect.Contains(entries[12].content.WorldRect.Center), "the newest entry stays in view");

        PlayArea.Apply(1280, 800);
        game.Seconds(0.1f);

        Assert.Equal(2, Rows(home));
        Assert.Equal(entries.Count, home.SceneObject.FindAllInChildren<ChooseLevel>().Count);
        game.Press(home.SceneObject, HomePopup.DailyButton);
        game.Shown<DailyPopup>("the daily popup");
    }

    private static void AssertInside(RectangleF outer, RectangleF inner, string what) =>
        Assert.True(inner.X >= outer.X - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.Y >= outer.Y - 0.5f && inner.YMax <= outer.YMax + 0.5f, $"{what} ({inner}) is not inside the map ({outer})");

    private static RectangleF Rect(HomePopup home, string name) =>
        home.SceneObject.FindAllInChildren<RectTransform>().First(r => r.SceneObject.Name == name).WorldRect;

    // How many lines the round buttons under Play make.
    private static int Rows(HomePopup home) =>
        home.buttonRow!.Children.Where(c => c.SceneObject.ActiveSelf).Select(c => MathF.Round(((RectTransform)c).WorldRect.Y)).Distinct().Count();

    // With the window's own ad screens, so the banner's strip is kept as a player sees it.
    private void Launch(int width, int height, int max) =>
        game.Launch(
            prepare: () =>
            {
                PlayArea.Apply(width, height);
                Purrnook.Game.Authoring.GameAssets.Current.MaxLevel.Value = Purrnook.Game.Authoring.GameAssets.Current.CurrentLevel.Value = max;
            },
            windowAds: true);
}
