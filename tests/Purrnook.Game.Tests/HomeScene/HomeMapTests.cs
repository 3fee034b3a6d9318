/*
 * Builds the home screen's level map from its template and checks which entries are open, how the
 * map scrolls, and how chapters, stars and gifts are shown. The constructor fills the shared level
 * table to 40 rows and records scene requests in loads. Open then sets the newest level,
 * instantiates the template and returns the popup with its entries. Entries are indexed from zero
 * while level numbers start at one, so entries[5] is level 6.
 */
using Dev.Scripts.GamePlay;
using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine;
using Purrnook.Engine.UI;
using Purrnook.Game.Authoring;
using Purrnook.Game.Authoring.HomeScene;
using Purrnook.Game.UI.HomeScene.Map;
using Purrnook.Testing;
using Tarnvel.Events;

namespace Purrnook.Game.Tests.HomeScene;

public sealed class HomeMapTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly DataManager hub;
    private readonly List<LoadingScreenData> loads = [];

    public HomeMapTests()
    {
        Tarnvel.DataStorage.GameData.Clear();
        hub = HomeHub.Make();
        var levels = GameAssets.Current.LevelsData.levels;
        // Pads the shared table instead of replacing it, so repeated runs add nothing once 40 rows
        // exist. The chapter ranges and the 40 and 41 cases below rest on this count.
        while (levels.Count < 40)
        {
            levels.Add(new LevelData { PlayTime = 100 });
        }

        // Listens through a scene component, so the object must exist before an entry is played or
        // its request goes unrecorded.
        engine.Spawn(() =>
        {
            var o = new SceneObject("loads");
            var listener = o.Add<LoadingScreenEventListener>();
            listener.@event = GameAssets.Current.LoadingScreenEvent;
            listener.response = new LoadingScreenEventResponse();
            listener.response.Add(loads.Add);
            return o;
        });
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void AFreshPlayerSeesLevelOneOpenAndTheRestLocked()
    {
        var (home, entries) = Open(maxLevel: 1);
        Assert.Equal((true, false, false), Looks(entries[0]));
        Assert.Equal((true, true, true), Looks(entries[1]));
        // Level 1 has no earlier level to walk from, so neither footstep trail shows.
        Assert.False(entries[0].leftStep.ActiveSelf || entries[0].rightStep.ActiveSelf);
        Assert.Equal(0f, home.levelContent.AnchoredPosition.Y);
        Assert.Equal([-250f, 250f], entries.Take(2).Select(e => e.content.AnchoredPosition.X));
    }

    [Fact]
    public void TheMapScrollsToTheNewestLevelAndWalksItsLastFootsteps()
    {
        // Star indexes start at zero: index 1 is level 2, which is why entries[1] shows two of its
        // three stars below.
        GameAssets.Current.LevelsData.SetStarLevel(1, 2);
        // Without chapters there are no headers among the rows, which would shift the expected
        // scroll offset.
        GameAssets.Current.LevelsData.chapters = [];
        var (home, entries) = Open(maxLevel: 5);
        // Dragging stays off while the opening scroll runs, so the player cannot pull against it;
        // it is back on after the scroll.
        Assert.False(home.levels.Vertical);
        engine.Step(100);
        Assert.Equal(825f, home.levelContent.AnchoredPosition.Y, 1);
        Assert.True(home.levels.Vertical);

        Assert.True(entries[2].leftStep.ActiveSelf);
        Assert.All(Paws(entries[2].leftStep), p => Assert.True(p.Enabled));
        // The trail at level 4 leads to the newest level, 5. Its paws start disabled and appear
        // one by one, whereas the earlier trail at level 3 is complete from the start.
        var walking = Paws(entries[3].rightStep);
        Assert.All(walking, p => Assert.False(p.Enabled));
        engine.Step(40);
        Assert.Equal(1, walking.Count(p => p.Enabled));
        Assert.Equal([true, true, false], entries[1].stars.Select(s => s.ActiveSelf));
    }

    [Fact]
    public void OnlyAnUnlockedEntryStartsItsLevel()
    {
        var (_, entries) = Open(maxLevel: 3);
        // Level 6 is locked with maxLevel 3, so nothing loads; level 2 is open and also becomes
        // the current level.
        entries[5].Play();
        Assert.Empty(loads);
        entries[1].Play();
        Assert.Equal(2, hub.CurrentLevel.Value);
        Assert.Equal("GameScene", Assert.Single(loads).Scene);
    }

    [Fact]
    public void GiftProgressShowsTheCountAndABadgeOnceAGiftWaits()
    {
        var (home, _) = Open(maxLevel: 1);
        // A gift takes 21 stars. 25 is past that, so the badge shows and the count is not capped;
        // 7 is padded to two digits.
        home.UpdateGiftFilled(25);
        Assert.Equal("25/21", home.giftValue.Value);
        Assert.True(home.giftNoti.SceneObject.ActiveSelf);
        home.UpdateGiftFilled(7);
        Assert.Equal("07/21", home.giftValue.Value);
        Assert.False(home.giftNoti.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(14)]
    [InlineData(27)]
    public void TheOpeningScrollBringsTheNewestEntryToOnePlaceWhateverHeadersLieAbove(int maxLevel)
    {
        var (home, entries) = Open(maxLevel);
        engine.Step(100);

        var newest = (RectTransform)entries[maxLevel - 1].Transform;
        var belowTop = home.levels.ViewRect.WorldRect.YMax - newest.WorldRect.YMax;
        // The gap is measured in world units, so the 535 layout units are multiplied by the canvas
        // scale to hold at any screen size.
        Assert.Equal(535f * newest.SceneObject.FindInParents<Canvas>()!.ScaleFactor, belowTop, 1f);
    }

    [Fact]
    public void EveryRowOfTheTableHasAnEntryAndEachChapterAHeaderWithItsStarsAndADoor()
    {
        var data = GameAssets.Current.LevelsData;
        // Each chapter ends just before the next begins, and the last ends with the table at 40.
        // The one starting at 60 lies beyond it and yields no header.
        data.chapters = Purrnook.Game.Authoring.LevelTable.Chapters(
            [new() { First = 1, Title = "map.chapter.home" }, new() { First = 11, Title = "map.chapter.house" }, new() { First = 21, Title = "map.chapter.away" }, new() { First = 60, Title = "later" }],
            data.LevelsCount);
        data.SetStarLevel(0, 3);
        // Index 9 is level 10, the last of the first chapter: 3 + 2 gives 5 of 10 × 3 = 30. Index
        // 10 is level 11 and counts for the second chapter.
        data.SetStarLevel(9, 2);
        data.SetStarLevel(10, 1);
        var (home, entries) = Open(maxLevel: 12);

        Assert.Equal(Enumerable.Range(1, 40), entries.Select(e => e.level));
        var headers = home.SceneObject.FindAllInChildren<ChapterHeader>();
        Assert.Equal([(1, 10, "5/30"), (11, 20, "1/30"), (21, 40, "0/60")], headers.Select(h => (h.chapter.First, h.chapter.Last, h.stars.Value)));
        var doors = entries.Where(e => e.content.SceneObject.FindAllInChildren<Image>().Any(i => i.SceneObject.Name == "Door")).Select(e => e.level);
        Assert.Equal([1, 11, 21], doors);
        var tops = entries.Select(e => ((RectTransform)e.Transform).AnchoredPosition.Y).ToList();
        // Strictly falling positions mean no two rows share a height, even across a header.
        Assert.All(tops.Zip(tops.Skip(1)), pair => Assert.True(pair.Second < pair.First));
        Assert.False(home.SceneObject.FindAllInChildren<AllRoomsDone>(includeInactive: true).Single().card.ActiveSelf);
    }

    [Theory]
    [InlineData(40, false)]
    [InlineData(41, true)]
    public void TheMapSaysEveryRoomIsDoneOnceTheLastIsWon(int maxLevel, bool done)
    {
        var (home, _) = Open(maxLevel);
        var card = home.SceneObject.FindAllInChildren<AllRoomsDone>(includeInactive: true).Single().card;
        Assert.Equal(done, card.ActiveSelf);
    }

    [Fact]
    public void ALockedEntryShakesAndSaysWhichWinOpensIt()
    {
        var (_, entries) = Open(maxLevel: 3);
        var locked = entries[5];
        var rest = locked.content.AnchoredPosition;

        locked.Play();
        // Six steps land in the middle of the shake, so the offset from rest can be seen; 120 more
        // let it finish and return exactly to rest.
        engine.Step(6);

        Assert.Empty(loads);
        Assert.True(locked.IsRefusing);
        Assert.NotEqual(rest, locked.content.AnchoredPosition);
        var line = locked.lockedNote.FindAllInChildren<Text>().Single();
        Assert.Equal("Win level 5 to open", line.Value);
        engine.Step(120);
        Assert.False(locked.IsRefusing);
        Assert.Equal(rest, locked.content.AnchoredPosition);
    }

    private static (bool Base, bool Black, bool Lock) Looks(ChooseLevel entry) => (entry.baseGO.ActiveSelf, entry.blackGO.ActiveSelf, entry.lockGO.ActiveSelf);

    private static List<Image> Paws(SceneObject steps) => steps.FindAllInChildren<Image>(includeInactive: true);

    /// <summary>
    /// MaxLevel has to be set before the template is instantiated, since the entries take their
    /// locked or open look from it. The two steps let the new screen lay itself out before
    /// positions are read.
    /// </summary>
    private (HomePopup Home, List<ChooseLevel> Entries) Open(int maxLevel)
    {
        hub.MaxLevel.Value = maxLevel;
        var template = HomePopupTemplate.Make(GameAssets.Current, GameAssets.Current.ButtonClickEvent);
        var root = EngineObject.Instantiate(template)!;
        root.SetActive(true);
        engine.Step(2);
        var home = root.Get<HomePopup>()!;
        return (home, root.FindAllInChildren<ChooseLevel>());
    }
}
