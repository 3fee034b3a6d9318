using Purrnook.Engine;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;

namespace Purrnook.Game.UI.HomeScene.MyRooms;

/// One of the player's rooms on the My rooms page: its picture fitted into the frame (a paw stands in
/// until the room has one), its name, its best stars, and a ring while it is the chosen room.
public class MyRoomCardView : Component
{
    public RawImage picture = null!;
    public RectTransform frame = null!;

    // stands in for the picture of a room never finished in a window
    public SceneObject noPicture = null!;
    public Text title = null!;
    public Image[] stars = [];
    public Sprite starOn = null!;
    public Sprite starOff = null!;

    // the ring round the chosen card
    public SceneObject chosen = null!;

    public MyRoomCard? Card { get; private set; }

    public void Show(MyRoomCard? card, Texture? texture, bool isChosen)
    {
        Card = card;
        SceneObject.SetActive(card != null);
        if (card == null)
        {
            return;
        }

        title.Value = card.Name;
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i].Sprite = i < card.BestStars ? starOn : starOff;
        }

        chosen.SetActive(isChosen);
        picture.Texture = texture;
        picture.SceneObject.SetActive(texture != null);
        noPicture.SetActive(texture == null);
        if (texture != null)
        {
            picture.RectTransform.SizeDelta = Gallery.GalleryCard.Fit(texture, frame.Size);
        }
    }
}
