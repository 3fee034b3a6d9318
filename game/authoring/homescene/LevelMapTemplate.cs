using System.Numerics;
using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine;
using Purrnook.Engine.UI;
using Tarnvel.Events;
using Tarnvel.UI.Buttons;
using static Purrnook.Authoring.UiKit.GameUiStyle;
using static Purrnook.Authoring.UiKit.PopupParts;

namespace Purrnook.Authoring.HomeScene;

/// The level map: one entry per row of the level table in a scrolling column, alternating left and
/// right of a dotted path of paw prints, each a round wooden tag with its number and stars. A wooden
/// header with the chapter's stars opens each chapter, whose first entry carries a door; a card after
/// the last entry says when every room is done.
public static class LevelMapTemplate
{
    public const float Row = 275f;

    // Room above the first entry for its stars, and the extra height a chapter header takes.
    private const float TopPad = 260f;
    private const float HeaderGap = 230f;

    // Below the last entry, so it (and the card) can scroll up clear of the buttons under the map.
    private const float BottomPad = 520f;

    public static ScrollRect Build(Transform parent, UiPlace place, GameAssets assets, Event click, out RectTransform content)
    {
        var view = Ui.Rect(parent, "Levels", place);
        view.SceneObject.Add<Mask>();
        var scroll = view.SceneObject.Add<ScrollRect>();
        Ui.Panel(view, "Catch", UiPlace.Fill, color: new Color(1f, 1f, 1f, 0f)).RaycastTarget = true;
        content = Ui.Rect(view, "Content", UiPlace.At(AnchorPreset.StretchTop, 0, 0, 0, 0));
        scroll.Content = content;
        scroll.Horizontal = false;

        var data = assets.LevelsData;
        var count = Math.Max(1, data.LevelsCount);
        var headers = 0;
        for (var level = 1; level <= count; level++)
        {
            var chapter = data.chapters.FirstOrDefault(c => c.First == level);
            if (chapter != null)
            {
                headers++;
            }

            var y = SlotY(level, headers);
            if (chapter != null)
            {
                Header(content, chapter, y + Row / 2f + HeaderGap / 2f, assets);
            }

            // The path to a level that opens a chapter runs past that chapter's header.
            var next = data.chapters.Any(c => c.First == level + 1) ? Row + HeaderGap : Row;
            Entry(content, level, y, next, chapter != null, assets, click);
        }

        var end = SlotY(count, headers) - Row;
        EndCard(content, end, assets);
        content.SizeDelta = new Vector2(0, -end + BottomPad);
        return scroll;
    }

    /// Where an entry's slot sits in the map's content (its centre, from the content's top), with the
    /// number of chapter headers at or above it.
    public static float SlotY(int level, int headersAbove) => -(TopPad + (level - 1) * Row + headersAbove * HeaderGap);

    private static void Entry(RectTransform content, int level, float y, float toNext, bool door, GameAssets assets, Event click)
    {
        var slot = Ui.Rect(content, "Level " + level, UiPlace.At(AnchorPreset.Top, 0, y, 1000, Row));
        var entry = slot.SceneObject.Add<ChooseLevel>();
        entry.levelsData = assets.LevelsData;
        entry.buttonClickEvent = click;
        entry.leftStep = Steps(slot, "LeftStep", 1f, toNext);
        entry.rightStep = Steps(slot, "RightStep", -1f, toNext);

        var body = Ui.Rect(slot, "Content", UiPlace.Centered(240, 240));
        entry.content = body;
        if (door)
        {
            // On the outer side of the tag, away from the path.
            var side = level % 2 == 1 ? -1f : 1f;
            Ui.Image(body, "Door", UiPlace.At(AnchorPreset.Center, side * 170, -30, 92, 120), "home/door").RaycastTarget = false;
        }

        entry.completedGO = Ui.Image(body, "Completed", UiPlace.Centered(220, 220), "home/node").SceneObject;
        entry.baseGO = Ui.Image(body, "Base", UiPlace.Centered(220, 220), "home/node-current").SceneObject;
        entry.baseGO.Add<RippleButton>().m_OnClick.Add(entry.Play);
        entry.completedGO.Add<RippleButton>().m_OnClick.Add(entry.Play);
        entry.text = Number(body, "Number", UiPlace.At(AnchorPreset.Center, 0, 14, 160, 100), level.ToString(), 80, Ink);
        var black = Ui.Image(body, "Black", UiPlace.Centered(220, 220), "home/node");
        black.Color = new Color(0.25f, 0.17f, 0.12f, 0.7f);
        black.RaycastTarget = false;
        entry.blackGO = black.SceneObject;
        // The padlock hangs on the tag's lower rim, under the number, so both stay readable.
        var padlock = Ui.Image(body, "Lock", UiPlace.At(AnchorPreset.Center, 0, -78, 78, 78), "ui/icon-lock");
        padlock.RaycastTarget = false;
        entry.lockGO = padlock.SceneObject;
        entry.checkGO = Ui.Image(body, "Check", UiPlace.At(AnchorPreset.BottomRight, 10, -10, 80, 80), "home/check").SceneObject;

        entry.stars = new SceneObject[3];
        for (var i = 0; i < 3; i++)
        {
            Ui.Image(body, "StarSlot" + i, UiPlace.At(AnchorPreset.Top, (i - 1) * 68, 44 + (i == 1 ? 18 : 0), 66, 66), "ui/star-off").RaycastTarget = false;
            var star = Ui.Image(body, "Star" + i, UiPlace.At(AnchorPreset.Top, (i - 1) * 68, 44 + (i == 1 ? 18 : 0), 66, 66), "ui/star-on");
            star.RaycastTarget = false;
            entry.stars[i] = star.SceneObject;
        }

        var note = Ui.Panel(body, "Locked", UiPlace.At(AnchorPreset.Center, 0, -168, 520, 74), InnerPanel);
        note.RaycastTarget = false;
        Say(note.Transform, "Line", UiPlace.Inset(12), "map.locked", Caption, level - 1).RaycastTarget = false;
        note.SceneObject.SetActive(false);
        entry.lockedNote = note.SceneObject;
    }

    private static void Header(RectTransform content, LevelChapter chapter, float y, GameAssets assets)
    {
        var ribbon = Ui.Image(content, "Chapter " + chapter.First, UiPlace.At(AnchorPreset.Top, 0, y, 760, 160), "ui/ribbon");
        ribbon.RaycastTarget = false;
        var header = ribbon.SceneObject.Add<ChapterHeader>();
        header.levelsData = assets.LevelsData;
        header.chapter = chapter;
        var title = Ui.Label(ribbon.Transform, "Title", UiPlace.At(AnchorPreset.Center, -70, 14, 440, 80), chapter.Title, Heading);
        title.Color = OnButton;
        title.RaycastTarget = false;
        Ui.Image(ribbon.Transform, "Star", UiPlace.At(AnchorPreset.Center, 170, 16, 60, 60), "ui/star-on").RaycastTarget = false;
        header.stars = Number(ribbon.Transform, "Stars", UiPlace.At(AnchorPreset.Center, 262, 14, 120, 60), "0/0", Caption, OnButton);
        header.stars.RaycastTarget = false;
    }

    private static void EndCard(RectTransform content, float y, GameAssets assets)
    {
        var card = Ui.Panel(content, "AllDone", UiPlace.At(AnchorPreset.Top, 0, y, 700, 170), InnerPanel);
        card.RaycastTarget = false;
        Ui.Image(card.Transform, "Check", UiPlace.At(AnchorPreset.Left, 70, 0, 90, 90), "home/check").RaycastTarget = false;
        Say(card.Transform, "Line", UiPlace.At(AnchorPreset.Stretch, 50, 0, -180, -40), "map.done", Heading).RaycastTarget = false;
        var done = card.SceneObject.Add<AllRoomsDone>();
        done.levelsData = assets.LevelsData;
        done.card = card.SceneObject;
    }

    // Paw prints from this entry's side down to the next entry's side: direction 1 walks from the left
    // entry to the right one, -1 from the right entry to the left one.
    private static SceneObject Steps(RectTransform slot, string name, float direction, float length)
    {
        var path = Ui.Rect(slot, name, UiPlace.Fill);
        for (var i = 1; i <= 4; i++)
        {
            var t = i / 5f;
            var x = direction * (-250f + 500f * t);
            var y = -length * t;
            var paw = Ui.Image(path, "Paw" + i, UiPlace.At(AnchorPreset.Center, x, y, 56, 56), "home/paw");
            paw.RaycastTarget = false;
            paw.Color = new Color(1f, 1f, 1f, 0.85f);
            paw.RectTransform.LocalEulerAngles = new Vector3(0, 0, direction > 0 ? -130 : 130);
        }

        path.SceneObject.SetActive(false);
        return path.SceneObject;
    }
}
