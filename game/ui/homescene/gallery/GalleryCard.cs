using System.Globalization;
using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.Localization;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;
using Purrnook.Game.Gameplay.Gallery;
using Purrnook.Game.UI.GameScene;

namespace Purrnook.Game.UI.HomeScene.Gallery;

/// One finished room on a gallery page: its picture fitted into the card's frame, its title, its best
/// stars and time. A room kept without a picture (played without a window) shows the room's name alone.
public class GalleryCard : Component
{
    public RawImage picture = null!;
    public RectTransform frame = null!;

    // stands in for the picture of a room kept without one
    public SceneObject noPicture = null!;
    public LocalizedText title = null!;
    public Image[] stars = [];
    public Text time = null!;
    public Sprite starOn = null!;
    public Sprite starOff = null!;

    public GalleryEntry? Entry { get; private set; }

    public void Show(GalleryEntry? entry, Texture? texture)
    {
        Entry = entry;
        SceneObject.SetActive(entry != null);
        if (entry == null)
        {
            return;
        }

        ShowTitle(title, entry);
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i].Sprite = i < entry.Stars ? starOn : starOff;
        }

        time.Value = Clock(entry.Seconds);
        picture.Texture = texture;
        picture.SceneObject.SetActive(texture != null);
        noPicture.SetActive(texture == null);
        if (texture != null)
        {
            picture.RectTransform.SizeDelta = Fit(texture, frame.Size);
        }
    }

    /// A player room's title as its maker wrote it, a shipped room's from the string tables.
    public static void ShowTitle(LocalizedText text, GalleryEntry entry)
    {
        if (entry.Title is { } written)
        {
            FinishedRoomBanner.ShowAsWritten(text, written);
        }
        else
        {
            text.Show(FinishedRoomBanner.TitleKey(entry.Room));
        }
    }

    /// Minutes and seconds, as the countdown shows them.
    public static string Clock(int seconds) =>
        (seconds / 60).ToString(CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString("00", CultureInfo.InvariantCulture);

    /// The largest size of the picture's shape that fits in <paramref name="box"/>.
    public static Vector2 Fit(Texture texture, Vector2 box)
    {
        var scale = MathF.Min(box.X / texture.Width, box.Y / texture.Height);
        return new Vector2(texture.Width * scale, texture.Height * scale);
    }
}
