using System.Numerics;
using Purrnook.Desktop.Art;
using Purrnook.Engine;
using Purrnook.Engine.Audio;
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

    public static readonly (string Language, string Text)[] Greetings =
    [
        ("en", "Tidy the room!"),
        ("ko", "방을 정리해요!"),
        ("vi", "Dọn phòng nào!"),
        ("ru", "Наведём порядок!"),
        ("zh", "整理房间吧！"),
        ("pt-BR", "Arrume o quarto!"),
    ];

    /// The art the scene shows, with the pixel height to rasterise each at.
    public static readonly (string Name, int PixelHeight)[] Art =
    [
        ("cat", 320), ("box", 240), ("yarn", 160), ("fish", 140), ("star", 64), ("panel", 96),
    ];

    public static SceneDefinition Definition(ArtLibrary art) => new(Name, () => Build(art));

    private static void Build(ArtLibrary art)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraObject.Add<Camera>();
        camera.OrthographicSize = 5f;
        camera.BackgroundColor = Background;
        var sound = cameraObject.Add<AudioSource>();

        Floor();
        var cat = Sprite(art, "cat", 320, new Vector3(0.2f, -0.4f, 0), 2.4f, order: 2);
        Tween.Scale(cat.Transform, new Vector3(1.04f, 0.97f, 1f), 0.9f).WithEase(Ease.InOutSine).Forever(LoopMode.Yoyo);

        var fish = Sprite(art, "fish", 140, new Vector3(-1.6f, 0.5f, 0), 0.8f, order: 3);
        Tween.MoveLocalY(fish.Transform, 1.0f, 1.2f).WithEase(Ease.InOutSine).Forever(LoopMode.Yoyo);
        Tween.RotateLocal(fish.Transform, new Vector3(0, 0, 8), 0.6f).WithEase(Ease.InOutSine).Forever(LoopMode.Yoyo);

        var yarn = Sprite(art, "yarn", 160, new Vector3(1.7f, -2.6f, 0), 0.9f, order: 4);
        yarn.SceneObject.Add<CircleCollider2D>().Radius = 0.45f;
        yarn.SceneObject.Add<Draggable>();

        var box = Sprite(art, "box", 240, new Vector3(-1.4f, -2.2f, 0), 1.5f, order: 3);
        box.SceneObject.Add<BoxCollider2D>().Size = new Vector2(1.8f, 1.5f);
        var effect = new SceneObject("stars");
        effect.Transform.SetParent(box.Transform, keepWorld: false);
        effect.Transform.LocalPosition = new Vector3(0, 0.4f, 0);
        var stars = effect.Add<ParticleSystem>();
        stars.Sprite = SpriteOf(art, "star", 64, 0.3f);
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
        var burst = box.SceneObject.Add<BurstOnClick>();
        burst.Effect = stars;
        burst.Sound = sound;
        burst.Pop = ShowcaseSounds.Pop();

        Interface(art, sound);
    }

    // The floor's top edge sits where the play area wants it; the rest runs far past the play area,
    // so a window of any shape (up to 21:9 wide or half again as tall) shows floor at its edges.
    private static void Floor()
    {
        var floor = new SceneObject("floor");
        floor.Transform.Position = new Vector3(0, -7f, 1);
        floor.Transform.LocalScale = new Vector3(48f, 10f, 1f);
        var renderer = floor.Add<SpriteRenderer>();
        renderer.Sprite = new Sprite("floor", Texture.White, pixelsPerUnit: 1f);
        renderer.Color = Color.FromHex("#E9C9A0");
    }

    private static SpriteRenderer Sprite(ArtLibrary art, string name, int pixels, Vector3 position, float height, int order)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        var renderer = o.Add<SpriteRenderer>();
        renderer.Sprite = SpriteOf(art, name, pixels, height);
        renderer.SortingOrder = order;
        return renderer;
    }

    // A sprite whose height in world units is <paramref name="height"/>.
    private static Sprite SpriteOf(ArtLibrary art, string name, int pixels, float height)
    {
        var texture = art.Get(name, pixels);
        return new Sprite(name, texture, pixelsPerUnit: texture.Height / height);
    }

    private static void Interface(ArtLibrary art, AudioSource sound)
    {
        var canvas = RectTransform.Create("Canvas");
        canvas.SceneObject.Add<CanvasScaler>();
        canvas.SceneObject.Add<Canvas>();
        var panelSprite = new Sprite("panel", art.Get("panel", 96), border: new Vector4(30, 30, 30, 30));

        var title = Label(canvas, "title", "Purrnook", 96f, new Vector2(0, -90), new Vector2(900, 130));
        title.Color = Color.FromHex("#8A4B2A");
        ((RectTransform)title.Transform).AnchorMin = ((RectTransform)title.Transform).AnchorMax = new Vector2(0.5f, 1f);

        var board = Panel(canvas, panelSprite, new Vector2(0, -420), new Vector2(900, 470));
        board.AnchorMin = board.AnchorMax = new Vector2(0.5f, 1f);
        for (var i = 0; i < Greetings.Length; i++)
        {
            var (language, text) = Greetings[i];
            var line = Label(board, $"greeting {language}", text, 52f, new Vector2(0, 175 - i * 70), new Vector2(820, 70));
            line.Font = language;
            line.Color = Color.FromHex("#4A3426");
        }

        var list = Panel(canvas, panelSprite, new Vector2(-230, 190), new Vector2(520, 320));
        list.AnchorMin = list.AnchorMax = new Vector2(0.5f, 0f);
        list.SceneObject.Add<Mask>();
        var scroll = list.SceneObject.Add<ScrollRect>();
        var content = RectTransform.Create("content", list);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0, 20 * 90 + 20);
        scroll.Content = content;
        for (var i = 0; i < 20; i++)
        {
            var row = RectTransform.Create($"room {i + 1}", content);
            row.AnchorMin = new Vector2(0, 1);
            row.AnchorMax = Vector2.One;
            row.Pivot = new Vector2(0.5f, 1f);
            row.SizeDelta = new Vector2(-40, 80);
            row.AnchoredPosition = new Vector2(0, -20 - i * 90);
            var image = row.SceneObject.Add<Image>();
            image.Sprite = panelSprite;
            image.Type = ImageType.Sliced;
            image.Color = i % 2 == 0 ? Color.FromHex("#FCE2C4") : Color.FromHex("#F8D2A8");
            var label = Label(row, "label", $"Room {i + 1}", 44f, Vector2.Zero, new Vector2(400, 80));
            label.Color = Color.FromHex("#6B3F22");
        }

        var button = Panel(canvas, panelSprite, new Vector2(280, 190), new Vector2(380, 150));
        button.AnchorMin = button.AnchorMax = new Vector2(0.5f, 0f);
        var buttonImage = button.SceneObject.Get<Image>()!;
        buttonImage.Color = Color.FromHex("#7CC47A");
        var press = button.SceneObject.Add<Button>();
        var chime = ShowcaseSounds.Chime();
        press.OnClick.Add(() =>
        {
            sound.PlayOneShot(chime);
            Tween.KillTarget(button);
            button.LocalScale = Vector3.One;
            Tween.Scale(button, 1.08f, 0.12f).Unscaled().Then(Tween.Scale(button, 1f, 0.3f).Unscaled().WithEase(Ease.OutBack));
        });
        var caption = Label(button, "caption", "♪ Play", 60f, Vector2.Zero, new Vector2(340, 130));
        caption.Color = Color.White;
    }

    private static RectTransform Panel(RectTransform parent, Sprite sprite, Vector2 position, Vector2 size)
    {
        var rect = RectTransform.Create("panel", parent);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        var image = rect.SceneObject.Add<Image>();
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        return rect;
    }

    private static Text Label(RectTransform parent, string name, string value, float size, Vector2 position, Vector2 area)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchoredPosition = position;
        rect.SizeDelta = area;
        var text = rect.SceneObject.Add<Text>();
        text.Value = value;
        text.FontSize = size;
        text.BestFit = true;
        text.Wrap = false;
        return text;
    }
}
