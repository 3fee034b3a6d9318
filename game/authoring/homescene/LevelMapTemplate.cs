using System.Numerics;
using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.Services;
using Purrnook.Engine.UI;
using Purrnook.Game.Gameplay.Level;
using Purrnook.Game.UI.HomeScene.Map;
using Purrnook.Game.UI.HomeScene.MyRooms;
using Tarnvel.Events;
using Tarnvel.UI.Buttons;
using static Purrnook.Game.Authoring.UIKit.GameUiStyle;
using static Purrnook.Game.Authoring.UIKit.PopupParts;

namespace Purrnook.Game.Authoring.HomeScene;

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

    // The landscape map: the first header's distance from the top, the rows' spacing, the narrowest
    // column an entry takes, and the margins the columns leave at the map's sides (the left one holds
    // a chapter's door).
    private const float WideTopPad = 40f;
    private const float WideRow = 320f;
    private const float Column = 242f;
    private const float LeftMargin = 100f;
    private const float RightMargin = 20f;

    public static ScrollRect Build(Transform parent, UiPlace place, GameAssets assets, Event click, out RectTransform content)
    {
        var view = Ui.Rect(parent, "Levels", place);
        view.SceneObject.Add<Mask>();
        var scroll = view.SceneObject.Add<ScrollRect>();
        Ui.Panel(view, "Catch", UiPlace.Fill, color: new Color(1f, 1f, 1f, 0f)).RaycastTarget = true;
        content = Ui.Rect(view, "Content", UiPlace.At(AnchorPreset.StretchTop, 0, 0, 0, 0));
        scroll.Content = content;
        scroll.Horizontal = false;

        var end = PlayAreaShape.Current.IsLandscape ? Across(content, MapWidth(place), assets, click) : Down(content, assets, click);
        EndCard(content, end, assets);
        if (PlayerRooms.Keeper != null)
        {
            end -= MyRoomsGap;
            MyRoomsEntry(content, end, click);
        }

        content.SizeDelta = new Vector2(0, -end + BottomPad);
        Fades(view);
        return scroll;
    }

    // The portrait map: one entry per row, alternating sides, a header before each chapter.
    private static float Down(RectTransform content, GameAssets assets, Event click)
    {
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
            var side = level % 2 == 1 ? -1f : 1f;
            // The last entry has no next one: its path would only run into the end card.
            var toNext = level < count ? new Vector2(-side * 250f * 2f, -next) : Vector2.Zero;
            Entry(content, level, 0f, y, toNext, side, chapter != null, assets, click);
        }

        return SlotY(count, headers) - Row;
    }

    /// Entries per row of the landscape map, for a map this wide: as many as fit, at most five, so a
    /// chapter of ten makes two full rows.
    public static int Columns(float mapWidth) => Math.Clamp((int)((mapWidth - LeftMargin - RightMargin) / Column), 3, 5);

    // The landscape map: each chapter under its header in rows that wind left to right and back, so a
    // whole chapter shows at once on a 16:10 window.
    private static float Across(RectTransform content, float width, GameAssets assets, Event click)
    {
        var data = assets.LevelsData;
        var count = Math.Max(1, data.LevelsCount);
        var columns = Columns(width);
        var spacing = MathF.Min(Column * 1.25f, (width - LeftMargin - RightMargin) / columns);
        var left = (width - (columns * spacing) - LeftMargin - RightMargin) / 2f;
        var points = new Vector2[count + 2];
        var doors = new bool[count + 1];
        var top = -WideTopPad;
        var start = 1;
        var blockTop = top;
        for (var level = 1; level <= count; level++)
        {
            var chapter = data.chapters.FirstOrDefault(c => c.First == level);
            if (chapter != null || level == 1)
            {
                if (chapter != null)
                {
                    Header(content, chapter, top, assets);
                    top -= HeaderGap;
                }

                (start, blockTop, doors[level]) = (level, top, chapter != null);
            }

            var row = (level - start) / columns;
            var column = (level - start) % columns;
            column = row % 2 == 1 ? columns - 1 - column : column;
            points[level] = new Vector2(left + LeftMargin + ((column + 0.5f) * spacing) - (width / 2f), blockTop - (row * WideRow));
            top = points[level].Y - WideRow;
        }

        for (var level = 1; level <= count; level++)
        {
            var side = level % 2 == 1 ? -1f : 1f;
            var toNext = level < count ? points[level + 1] - points[level] : Vector2.Zero;
            // The slot sits where placing its content at its side puts the entry on its point.
            Entry(content, level, points[level].X - (side * 250f), points[level].Y, toNext, side, doors[level], assets, click);
        }

        return top;
    }

    private static float MapWidth(UiPlace place) => PlayAreaShape.Current.Width + place.Size.X;

    /// Where an entry's slot sits in the map's content (its centre, from the content's top), with the
    /// number of chapter headers at or above it.
    public static float SlotY(int level, int headersAbove) => -(TopPad + (level - 1) * Row + headersAbove * HeaderGap);

    // An entry whose content sits at side × 250 from its slot's centre; its footsteps run from there
    // by toNext to the next entry (only one of the two step objects ever shows, by the entry's parity).
    private static void Entry(RectTransform content, int level, float x, float y, Vector2 toNext, float side, bool door, GameAssets assets, Event click)
    {
        var slot = Ui.Rect(content, "Level " + level, UiPlace.At(AnchorPreset.Top, x, y, 1000, Row));
        var entry = slot.SceneObject.Add<ChooseLevel>();
        entry.levelsData = assets.LevelsData;
        entry.buttonClickEvent = click;
        var from = new Vector2(side * 250f, 0f);
        var wide = PlayAreaShape.Current.IsLandscape;
        entry.leftStep = Steps(slot, "LeftStep", from, toNext, wide);
        entry.rightStep = Steps(slot, "RightStep", from, toNext, wide);

        var body = Ui.Rect(slot, "Content", UiPlace.Centered(240, 240));
        entry.content = body;
        if (door)
        {
            // On the outer side of the tag, away from the path.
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
        // The title keeps clear of the ribbon's rounded ends; the star and count sit at its right.
        // Sliced through its band, so the band (not just the picture) widens to the header's width.
        var ribbon = Ui.Panel(content, "Chapter " + chapter.First, UiPlace.At(AnchorPreset.Top, 0, y, 960, 160), Sprites.Ui("ui/ribbon", 160f, new Vector4(114f, 0f, 114f, 0f)));
        ribbon.RaycastTarget = false;
        var header = ribbon.SceneObject.Add<ChapterHeader>();
        header.levelsData = assets.LevelsData;
        header.chapter = chapter;
        var title = Ui.Label(ribbon.Transform, "Title", UiPlace.At(AnchorPreset.Center, -80, 14, 470, 76), chapter.Title, Heading);
        title.Color = OnButton;
        title.RaycastTarget = false;
        Ui.Image(ribbon.Transform, "Star", UiPlace.At(AnchorPreset.Center, 200, 16, 60, 60), "ui/star-on").RaycastTarget = false;
        header.stars = Number(ribbon.Transform, "Stars", UiPlace.At(AnchorPreset.Center, 288, 14, 110, 60), "0/0", Caption, OnButton);
        header.stars.RaycastTarget = false;
    }

    private static void EndCard(RectTransform content, float y, GameAssets assets)
    {
        var card = Ui.Panel(content, "AllDone", UiPlace.At(AnchorPreset.Top, 0, y, 700, 170), InnerPanel);
        card.RaycastTarget = false;
        Ui.Image(card.Transform, "Check", UiPlace.At(AnchorPreset.Left, 70, 0, 90, 90), "home/check").RaycastTarget = false;
        // The line starts right of the check, so a long line never runs under it.
        Say(card.Transform, "Line", UiPlace.At(AnchorPreset.Stretch, 70, 0, -220, -40), "map.done", Heading).RaycastTarget = false;
        var done = card.SceneObject.Add<AllRoomsDone>();
        done.levelsData = assets.LevelsData;
        done.card = card.SceneObject;
    }

    // The player's own rooms sit after the shipped ones, below the end card's place.
    private const float MyRoomsGap = 230f;

    /// The name of the map's button that opens My rooms.
    public const string MyRoomsButton = "MyRooms";

    private static void MyRoomsEntry(RectTransform content, float y, Event click)
    {
        var (entry, caption) = Captioned(content, MyRoomsButton, UiPlace.At(AnchorPreset.Top, 0, y, 700, 190), "wood", "map.myrooms", click, static () => EngineObject.FindFirst<HomePopupController>()?.ShowMyRoomsPopup());
        caption.RectTransform.Place(UiPlace.At(AnchorPreset.Stretch, 60, 26, -220, -90));
        Ui.Image(entry.Transform, "Door", UiPlace.At(AnchorPreset.Left, 80, 0, 92, 120), "home/door").RaycastTarget = false;
        var line = Say(entry.Transform, "Line", UiPlace.At(AnchorPreset.Bottom, 60, 34, 480, 50), "map.myrooms.line", Caption);
        line.Color = OnButton;
        line.BestFit = true;
        line.RaycastTarget = false;
    }

    // Four paw prints on the way from this entry to the next, turned along the way (the art walks
    // mirrored when the way leads left).
    private static SceneObject Steps(RectTransform slot, string name, Vector2 from, Vector2 toNext, bool wide)
    {
        var path = Ui.Rect(slot, name, UiPlace.Fill);
        if (toNext == Vector2.Zero)
        {
            path.SceneObject.SetActive(false);
            return path.SceneObject;
        }

        var angle = MathF.Atan2(toNext.Y, toNext.X) * 180f / MathF.PI;
        var turn = toNext.X >= 0f ? angle - 101f : angle - 79f;
        for (var i = 1; i <= 4; i++)
        {
            var at = from + (toNext * (i / 5f));
            var paw = Ui.Image(path, "Paw" + i, UiPlace.At(AnchorPreset.Center, at.X, at.Y, 56, 56), "home/paw");
            paw.RaycastTarget = false;
            paw.Color = new Color(1f, 1f, 1f, 0.85f);
            paw.RectTransform.LocalEulerAngles = new Vector3(0, 0, turn);
            // In the wide map neighbours' tags nearly touch: a print that would lie under either tag
            // is left out rather than peek from beneath it.
            if (wide && (Vector2.Distance(at, from) < TagReach || Vector2.Distance(at, from + toNext) < TagReach))
            {
                paw.SceneObject.SetActive(false);
            }
        }

        path.SceneObject.SetActive(false);
        return path.SceneObject;
    }

    // The map's top and bottom edges fade into the veil over the room instead of cutting entries off.
    private static void Fades(RectTransform view)
    {
        const int Bands = 10;
        // The landscape map ends beside the buttons' column, not at the window's edge: there the veil
        // thins out sideways too, so it does not stop in a hard line over the room behind.
        var side = PlayAreaShape.Current.IsLandscape ? SideFade : 0f;
        for (var i = 0; i < Bands; i++)
        {
            var alpha = 0.8f * (Bands - i) / Bands;
            var colour = new Color(VeilColour.R, VeilColour.G, VeilColour.B, alpha);
            Ui.Panel(view, "FadeBottom" + i, UiPlace.At(AnchorPreset.StretchBottom, -side / 2f, i * FadeBand, -side, FadeBand), color: colour).RaycastTarget = false;
            Ui.Panel(view, "FadeTop" + i, UiPlace.At(AnchorPreset.StretchTop, -side / 2f, -i * (FadeBand / 2f), -side, FadeBand / 2f), color: colour with { A = alpha * 0.8f }).RaycastTarget = false;
            for (var j = 0; side > 0f && j < SideSteps; j++)
            {
                var step = side / SideSteps;
                var thinning = 1f - ((j + 0.5f) / SideSteps);
                var right = -(side - ((j + 1) * step));
                Ui.Panel(view, $"FadeBottom{i}.{j}", UiPlace.At(AnchorPreset.BottomRight, right, i * FadeBand, step, FadeBand), color: colour with { A = alpha * thinning }).RaycastTarget = false;
                Ui.Panel(view, $"FadeTop{i}.{j}", UiPlace.At(AnchorPreset.TopRight, right, -i * (FadeBand / 2f), step, FadeBand / 2f), color: colour with { A = alpha * 0.8f * thinning }).RaycastTarget = false;
            }
        }
    }

    // How far from the landscape map's right end the veils start thinning, and in how many steps.
    private const float SideFade = 240f;
    private const int SideSteps = 12;

    private const float FadeBand = 14f;

    // How far from an entry's centre its tag covers a paw print.
    private const float TagReach = 125f;

    // The cream of the veil over the home screen's room, so the fade reads as the map sinking into it.
    private static readonly Color VeilColour = Color.FromHex("#FBEBD3");
}
