/*
 * Builds a demonstration scene in code, with no game state behind it. Definition hands Build to
 * the engine, which sets up the camera, the floor, the animated and clickable sprites, and last
 * the interface. One audio source, placed on the camera object, serves both the box's click and
 * the play button. The public tables of art and texts let the start-up code prepare sprites and
 * font atlases ahead, so they have to match what Build draws.
 */
using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.Audio;
using Purrnook.Engine.Localization;
using Purrnook.Engine.Physics;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.Tweening;
using Purrnook.Engine.UI;

namespace Purrnook.Desktop.Showcase;

/// A scene that exercises the whole desktop path until the game's own scenes exist: our SVG sprites
/// tweened and dragged, a particle burst on click, a text in each interface language, a scroll list,
/// and a button that plays a synthesised sound.
internal static class ShowcaseScene
{
    public const string Name = "Showcase";

    public static readonly Color Background = Color.FromHex("#FFF4E0");

    /// The greeting in each interface language, each read from its own table.
    public static IEnumerable<(string Language, string Text)> Greetings =>
        Languages.All.Select(language => (language, Strings.In(language, "showcase.greeting")));

    /// The art the scene shows, with its height in world units.
    public static readonly (string Name, float WorldHeight)[] Art =
    [
        ("cat", 2.4f), ("box", 1.5f), ("yarn", 0.9f), ("fish", 0.8f), ("star", 0.3f),
    ];

    /// Every text the scene may draw, for the font atlases.
    public static IEnumerable<string> Texts =>
        Greetings.Select(g => g.Text)
            .Concat(Languages.All.SelectMany(l => new[] { Strings.In(l, "showcase.title"), Strings.In(l, "showcase.play"), Strings.In(l, "showcase.rooms", RoomCount) }))
            .Append("0123456789")
            .Concat(Languages.All.Select(l => Strings.In(l, "showcase.room", 0)));

    /// <summary>
    /// Sets the number of rows, the height of the scrolled content and the number in the list's
    /// heading, so the three stay in step.
    /// </summary>
    private const int RoomCount = 20;

    public static SceneDefinition Definition() => new(Name, Build);

    private static void Build()
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraObject.Add<Camera>();
        camera.OrthographicSize = 5f;
        camera.BackgroundColor = Background;
        var sound = cameraObject.Add<AudioSource>();

        Floor();
        // Name and height repeat an entry of Art, which a windowed showcase rasterises in advance.
        // Change a height here and in Art together, or that work is done for a size the scene does
        // not use.
        var cat = Sprite("cat", new Vector3(0.2f, -0.4f, 0), 2.4f, order: 2);
        Tween.Scale(cat.Transform, new Vector3(1.04f, 0.97f, 1f), 0.9f).WithEase(Ease.InOutSine).Forever(LoopMode.Yoyo);

        var fish = Sprite("fish", new Vector3(-1.6f, 0.5f, 0), 0.8f, order: 3);
        // Moves between the starting height of 0.5 and 1.0. The rocking below takes 0.6 s a swing
        // against 1.2 s here, so the fish tilts there and back during each rise or fall.
        Tween.MoveLocalY(fish.Transform, 1.0f, 1.2f).WithEase(Ease.InOutSine).Forever(LoopMode.Yoyo);
        Tween.RotateLocal(fish.Transform, new Vector3(0, 0, 8), 0.6f).WithEase(Ease.InOutSine).Forever(LoopMode.Yoyo);

        var yarn = Sprite("yarn", new Vector3(1.7f, -2.6f, 0), 0.9f, order: 4);
        // Half the sprite's height of 0.9, so the circle that takes the pointer fits the yarn.
        yarn.SceneObject.Add<CircleCollider2D>().Radius = 0.45f;
        yarn.SceneObject.Add<Draggable>();

        var box = Sprite("box", new Vector3(-1.4f, -2.2f, 0), 1.5f, order: 3);
        box.SceneObject.Add<BoxCollider2D>().Size = new Vector2(1.8f, 1.5f);
        var effect = new SceneObject("stars");
        // Parented without keeping the world position, so the offset below is measured from the
        // box: the stars burst 0.4 above its centre.
        effect.Transform.SetParent(box.Transform, keepWorld: false);
        effect.Transform.LocalPosition = new Vector3(0, 0.4f, 0);
        var stars = effect.Add<ParticleSystem>();
        stars.Sprite = Sprites.Get("star", 0.3f);
        stars.BurstCount = 18;
        stars.Lifetime = 0.9f;
        stars.MinSpeed = 2f;
        stars.MaxSpeed = 4.5f;
        stars.Direction = 90f;
        stars.Spread = 140f;
        stars.Gravity = new Vector2(0, -6f);
        stars.StartSize = 0.35f;
        stars.EndSize = 0.1f;
        stars.SortingOrder = 10;
        // The component has no defaults for its three fields, so all are set here before a click
        // can reach it.
        var burst = box.SceneObject.Add<BurstOnClick>();
        burst.Effect = stars;
        burst.Sound = sound;
        burst.Pop = ShowcaseSounds.Pop();

        Interface(sound);
    }

    // The floor's top edge sits where the play area wants it; the rest runs far past the play area,
    // so a window of any shape (up to 21:9 wide or half again as tall) shows floor at its edges.
    private static void Floor()
    {
        var floor = new SceneObject("floor");
        floor.Transform.Position = new Vector3(0, -7f, 1);
        floor.Transform.LocalScale = new Vector3(48f, 10f, 1f);
        var renderer = floor.Add<SpriteRenderer>();
        // At one pixel per unit the object's scale sets the size of the plain white texture, and
        // the renderer's colour tints it.
        renderer.Sprite = new Sprite("floor", Texture.White, pixelsPerUnit: 1f);
        renderer.Color = Color.FromHex("#E9C9A0");
    }

    private static SpriteRenderer Sprite(string name, Vector3 position, float height, int order)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        var renderer = o.Add<SpriteRenderer>();
        renderer.Sprite = Sprites.Get(name, height);
        renderer.SortingOrder = order;
        return renderer;
    }

    private static void Interface(AudioSource sound)
    {
        var canvas = Ui.Canvas("Canvas").Transform;
        var panel = Sprites.Ui("panel", 96, new Vector4(30, 30, 30, 30));

        Ui.Label(canvas, "title", UiPlace.At(AnchorPreset.Top, 0, -25, 900, 130), "showcase.title", 96).Color = Color.FromHex("#8A4B2A");

        var board = Ui.Panel(canvas, "board", UiPlace.At(AnchorPreset.Top, 0, -185, 900, 470), panel).Transform;
        var greetings = Greetings.ToArray();
        for (var i = 0; i < greetings.Length; i++)
        {
            var (language, text) = greetings[i];
            // Lines are as tall as their step of 70, at -25, -95, -165 and so on. Six lines with
            // the margin need 25 + 6 * 70 = 445 of the board's 470; a seventh language would need
            // 515, so the board would have to grow. The label is literal because the text was
            // already read from its own language's table, and the font is chosen to match below.
            var line = Ui.LiteralLabel(board, $"greeting {language}", UiPlace.At(AnchorPreset.Top, 0, -25 - i * 70, 820, 70), text, 52);
            line.Font = language;
            line.Color = Color.FromHex("#4A3426");
        }

        RoomList(canvas, panel);

        var button = Ui.Button(canvas, "play", UiPlace.At(AnchorPreset.Bottom, 280, 100, 380, 150), panel, color: Color.FromHex("#7CC47A"));
        var chime = ShowcaseSounds.Chime();
        var rect = button.RectTransform;
        button.OnClick.Add(() =>
        {
            sound.PlayOneShot(chime);
            Tween.KillTarget(rect);
            // Starts each press from full size, as the killed tween may have stopped partway. The
            // tweens are unscaled, so the button still responds when game time is slowed or
            // stopped.
            rect.LocalScale = Vector3.One;
            Tween.Scale(rect, 1.08f, 0.12f).Unscaled().Then(Tween.Scale(rect, 1f, 0.3f).Unscaled().WithEase(Ease.OutBack));
        });
        Ui.Label(button.Transform, "caption", UiPlace.Inset(10), "showcase.play", 60).Color = Color.White;
    }

    private static void RoomList(Transform canvas, Sprite panel)
    {
        Ui.Label(canvas, "rooms", UiPlace.At(AnchorPreset.Bottom, -230, 375, 520, 60), "showcase.rooms", 40, RoomCount).Color = Color.FromHex("#6B3F22");
        var list = Ui.Panel(canvas, "list", UiPlace.At(AnchorPreset.Bottom, -230, 40, 520, 320), panel);
        // Hides the rows that reach beyond the panel, since the content is far taller than its
        // 320.
        list.SceneObject.Add<Mask>();
        var scroll = list.SceneObject.Add<ScrollRect>();
        // Each row takes 90, a height of 80 and a gap of 10, after a top margin of 20. For 20 rows
        // the content is 20 * 90 + 20 = 1820 tall; the last row starts at 20 + 19 * 90 = 1730 and
        // ends at 1810, inside it.
        var content = Ui.Rect(list.Transform, "content", new UiPlace(AnchorPreset.StretchTop, Vector2.Zero, new Vector2(0, RoomCount * 90 + 20)));
        scroll.Content = content;
        for (var i = 0; i < RoomCount; i++)
        {
            var color = i % 2 == 0 ? Color.FromHex("#FCE2C4") : Color.FromHex("#F8D2A8");
            // With a stretched anchor the width is relative to the parent: -40 makes the row 40
            // narrower than the content. Names and captions count from 1, positions from 0.
            var row = Ui.Panel(content, $"room {i + 1}", new UiPlace(AnchorPreset.StretchTop, new Vector2(0, -20 - i * 90), new Vector2(-40, 80)), panel, color);
            Ui.Label(row.Transform, "label", UiPlace.Centered(400, 80), "showcase.room", 44, i + 1).Color = Color.FromHex("#6B3F22");
        }
    }
}
