/*
 * Turns a room into scene objects the editor can show, all of them children of one new root. Build
 * gets the placed pieces from EditorLayout, gives each a sprite, then adds the box, the coloured
 * frames and, for a selection, its frame and corner handles. The placed list goes back to the
 * caller with the root. Bounds, Corners and OnHandle work from the same rectangles that are drawn,
 * so they can answer pointer questions without the scene.
 */
using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.Rendering;
using Purrnook.Game.Gameplay.Rooms;

namespace Purrnook.Editor;

/// The room as the editor shows it: every piece at its place (revealed zones too), the box, and the
/// framings, pan reach, landing band and selection as coloured frames.
public static class EditorDrawing
{
    public static readonly Color OverviewColour = Color.FromHex("#3A7BD5");
    public static readonly Color CloseUpColour = Color.FromHex("#2E9E5B");
    public static readonly Color PanColour = Color.FromHex("#8FB8EE");
    public static readonly Color LandingColour = Color.FromHex("#F29A2E");
    public static readonly Color SelectionColour = Color.FromHex("#E0309A");

    /// Half the side of a resize handle at a selection's corner, in world units.
    public const float HandleHalf = 0.09f;

    /// <summary>
    /// Frame thickness in world units; a selection's frame is 1.6 times this, 0.08.
    /// </summary>
    private const float Line = 0.05f;
    /// <summary>
    /// Frames and handles share this order, which puts them over any piece whose own order is below
    /// 5000.
    /// </summary>
    private const int FrameOrder = 5000;

    /// Builds the world view under a fresh root; returns the root and where each piece was drawn.
    public static (SceneObject Root, List<EditorLayout.Placed> Pieces) Build(RoomFile room, Piece? selection)
    {
        var root = new SceneObject("Editor room");
        // Pieces are measured with the same art and height that the loop below draws them with, so
        // a selection frame fits its picture.
        var pieces = EditorLayout.Pieces(room, (art, height) => Sprites.Get(art, height).Size);
        Fill(root, room);
        foreach (var placed in pieces)
        {
            var picture = Child(root, placed.Piece.ToString(), placed.Center);
            var renderer = picture.Add<SpriteRenderer>();
            renderer.Sprite = Sprites.Get(placed.Art, Height(room, placed));
            renderer.SortingOrder = placed.Order;
        }

        // The box entry's Y is its bottom edge, so the centre lies half a height above: Y -4 with
        // height 2 gives -3.
        var box = Child(root, "box", new Vector2(room.Box.X, room.Box.Y + (room.Box.Height / 2f)));
        var boxRenderer = box.Add<SpriteRenderer>();
        boxRenderer.Sprite = Sprites.Get("rooms/shared/box", room.Box.Height);
        // Pieces with an order above 30 cover the box, those below it lie behind.
        boxRenderer.SortingOrder = 30;

        Rectangle(root, EditorLayout.PanReach(room), PanColour);
        Rectangle(root, EditorLayout.Frame(room.Cameras.Overview), OverviewColour);
        Rectangle(root, EditorLayout.Frame(room.Cameras.CloseUp), CloseUpColour);
        Rectangle(root, EditorLayout.LandingBand(room), LandingColour);
        // Bounds gives null for a piece that is not among those placed, for instance a selection
        // whose zone is no longer in the room; then no frame or handles are drawn.
        if (selection != null && Bounds(room, pieces, selection) is { } selected)
        {
            Rectangle(root, selected, SelectionColour, Line * 1.6f);
            foreach (var corner in Corners(selected))
            {
                Bar(root, corner, new Vector2(HandleHalf * 2f), SelectionColour);
            }
        }

        return (root, pieces);
    }

    /// The rectangle a selection frame goes round.
    public static Bounds2? Bounds(RoomFile room, List<EditorLayout.Placed> pieces, Piece piece) => piece.Kind switch
    {
        PieceKind.Box => EditorLayout.Box(room.Box),
        PieceKind.Overview => EditorLayout.Frame(room.Cameras.Overview),
        PieceKind.CloseUp => EditorLayout.Frame(room.Cameras.CloseUp),
        PieceKind.Pan => EditorLayout.PanReach(room),
        _ => pieces.FirstOrDefault(p => p.Piece == piece) is { } placed ? new Bounds2(placed.Center, placed.Size / 2f) : null,
    };

    /// Where a selection's resize handles sit: its four corners.
    public static Vector2[] Corners(Bounds2 frame) =>
        [frame.Min, frame.Max, new(frame.Min.X, frame.Max.Y), new(frame.Max.X, frame.Min.Y)];

    /// True when the point is on one of the selection's handles (a little more generous than drawn,
    /// so a corner is easy to catch).
    public static bool OnHandle(Bounds2 frame, Vector2 point) =>
        Corners(frame).Any(c => MathF.Abs(point.X - c.X) <= HandleHalf * 1.5f && MathF.Abs(point.Y - c.Y) <= HandleHalf * 1.5f);

    /// <summary>
    /// Only zones and art layers are ever placed, so these two lookups cover every case. They must
    /// search the same room the list was built from, or the lookup finds nothing and this throws.
    /// </summary>
    private static float Height(RoomFile room, EditorLayout.Placed placed) =>
        placed.Piece.Kind == PieceKind.Zone ? RoomTree.FindZone(room, placed.Piece.Zone)!.Height : RoomTree.FindArt(room, placed.Piece)!.Height;

    private static void Fill(SceneObject root, RoomFile room)
    {
        var overview = room.Cameras.Overview;
        var fill = Child(root, "backdrop", new Vector2(overview.X, overview.Y));
        // Scales with the overview so the colour reaches well past its framing: a size of 5 gives
        // 40 by 20. The floor of 1 keeps at least 8 by 4 when the size is tiny, zero or negative.
        fill.Transform.LocalScale = new Vector3(Math.Max(overview.Size, 1f) * 8f, Math.Max(overview.Size, 1f) * 4f, 1f);
        var renderer = fill.Add<SpriteRenderer>();
        renderer.Sprite = new Sprite("backdrop", Texture.White, pixelsPerUnit: 1f);
        renderer.Color = Color.FromHex(room.Backdrop);
        // Behind every piece whose order is above -1000.
        renderer.SortingOrder = -1000;
    }

    /// <summary>
    /// Draws four bars centred on the edges, so half the thickness falls outside the frame. Each
    /// bar is longer than its edge by one thickness, which fills the corners: for a frame from 0 to
    /// 2 across and a width of 0.05, the top bar is 2.05 long and runs from -0.025 to 2.025.
    /// </summary>
    private static void Rectangle(SceneObject root, Bounds2 frame, Color colour, float width = Line)
    {
        var (min, max) = (frame.Min, frame.Max);
        Bar(root, new Vector2((min.X + max.X) / 2f, max.Y), new Vector2(max.X - min.X + width, width), colour);
        Bar(root, new Vector2((min.X + max.X) / 2f, min.Y), new Vector2(max.X - min.X + width, width), colour);
        Bar(root, new Vector2(min.X, (min.Y + max.Y) / 2f), new Vector2(width, max.Y - min.Y + width), colour);
        Bar(root, new Vector2(max.X, (min.Y + max.Y) / 2f), new Vector2(width, max.Y - min.Y + width), colour);
    }

    /// <summary>
    /// The sprite is plain white, so the scale alone sets the bar's size and the renderer's colour
    /// its tint.
    /// </summary>
    private static void Bar(SceneObject root, Vector2 centre, Vector2 size, Color colour)
    {
        var bar = Child(root, "frame", centre);
        bar.Transform.LocalScale = new Vector3(size.X, size.Y, 1f);
        var renderer = bar.Add<SpriteRenderer>();
        renderer.Sprite = new Sprite("frame", Texture.White, pixelsPerUnit: 1f);
        renderer.Color = colour;
        renderer.SortingOrder = FrameOrder;
    }

    private static SceneObject Child(SceneObject root, string name, Vector2 at)
    {
        var child = new SceneObject(name);
        // The position set next is local to the root, so the parent has to be in place without
        // keeping the child's world position.
        child.Transform.SetParent(root.Transform, keepWorld: false);
        child.Transform.LocalPosition = new Vector3(at.X, at.Y, 0f);
        return child;
    }
}
