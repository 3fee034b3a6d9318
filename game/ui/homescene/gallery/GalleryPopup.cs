using System.Globalization;
using Purrnook.Engine;
using Purrnook.Engine.Localization;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.Services;
using Purrnook.Engine.UI;
using Purrnook.Game.Gameplay.Gallery;
using Tarnvel.UI.Popups;

namespace Purrnook.Game.UI.HomeScene.Gallery;

/// The finished rooms, a page of cards at a time, each with its best run; a tap on a card shows its
/// picture over the whole screen and a tap there closes it. An empty gallery says how to fill it. The
/// player's own rooms have a section of their own, reached by the tabs over the cards once one of them
/// has been won.
public class GalleryPopup : BasePopup
{
    // Names of the buttons this popup's template makes: tests and the built-in player press them by name.
    public const string NextButton = "Next";
    public const string PreviousButton = "Previous";
    public const string ViewerButton = "Viewer";
    public const string GameRoomsTab = "GameRooms";
    public const string PlayerRoomsTab = "PlayerRooms";

    // Thumbnails are read this tall; the full-screen view reads its picture again at window height.
    public const int CardPixels = 420;
    public const int ViewerPixels = 1920;

    public GalleryCard[] cards = [];
    public Text pageText = null!;
    public SceneObject emptyLine = null!;
    public SceneObject previousButton = null!;
    public SceneObject nextButton = null!;
    public SceneObject viewer = null!;
    public RawImage viewerPicture = null!;
    public RectTransform viewerFrame = null!;
    public LocalizedText viewerTitle = null!;

    // the two section tabs, shown once a player room is in the gallery; the chosen one is lit
    public SceneObject? sectionTabs;
    public Graphic? gameRoomsFace;
    public Graphic? playerRoomsFace;

    private List<GalleryEntry> entries = [];
    private int page;
    private bool playerRooms;

    /// Whether the player's own rooms are the section shown.
    public bool ShowsPlayerRooms => playerRooms;

    public IReadOnlyList<GalleryEntry> Entries => entries;

    public int Page => page;

    public int PageCount => Math.Max(1, (entries.Count + cards.Length - 1) / Math.Max(1, cards.Length));

    public override void BeforeShow(object? data)
    {
        base.BeforeShow(data);
        viewer.SetActive(false);
        sectionTabs?.SetActive(RoomGallery.PlayerRooms(App.DataFolder).Read().Count > 0);
        ShowSection(players: false);
    }

    /// Shows the game's rooms or the player's own, from their first page.
    public void ShowSection(bool players)
    {
        playerRooms = players;
        entries = Gallery.Read();
        page = 0;
        Light(gameRoomsFace, !players);
        Light(playerRoomsFace, players);
        ShowPage();
    }

    public void ShowGameRooms() => ShowSection(players: false);

    public void ShowPlayerRooms() => ShowSection(players: true);

    private static void Light(Graphic? face, bool chosen)
    {
        if (face != null)
        {
            face.Color = chosen ? Color.White : new Color(1f, 1f, 1f, 0.5f);
        }
    }

    public void NextPage() => TurnTo(page + 1);

    public void PreviousPage() => TurnTo(page - 1);

    /// Shows the card's picture over the whole screen; a card without a picture does nothing.
    public void Open(int card)
    {
        if (cards[card].Entry is not { HasPicture: true } entry || Picture(entry, ViewerPixels) is not { } texture)
        {
            return;
        }

        viewerPicture.Texture = texture;
        viewerPicture.RectTransform.SizeDelta = GalleryCard.Fit(texture, viewerFrame.Size);
        GalleryCard.ShowTitle(viewerTitle, entry);
        viewer.SetActive(true);
    }

    public void CloseViewer() => viewer.SetActive(false);

    private RoomGallery Gallery => playerRooms ? RoomGallery.PlayerRooms(App.DataFolder) : new RoomGallery(App.DataFolder);

    private void TurnTo(int wanted)
    {
        page = Math.Clamp(wanted, 0, PageCount - 1);
        ShowPage();
    }

    private void ShowPage()
    {
        emptyLine.SetActive(entries.Count == 0);
        for (var i = 0; i < cards.Length; i++)
        {
            var index = (page * cards.Length) + i;
            var entry = index < entries.Count ? entries[index] : null;
            cards[i].Show(entry, entry is { HasPicture: true } ? Picture(entry, CardPixels) : null);
        }

        previousButton.SetActive(page > 0);
        nextButton.SetActive(page < PageCount - 1);
        pageText.SceneObject.SetActive(PageCount > 1);
        pageText.Value = (page + 1).ToString(CultureInfo.InvariantCulture) + " / " + PageCount.ToString(CultureInfo.InvariantCulture);
    }

    // The window keeps an uploaded texture until it closes, so each picture is read once per size and
    // read again only when a better run has replaced its file.
    private static readonly Dictionary<(string Path, int Pixels), (DateTime Written, Texture? Texture)> Pictures = [];

    private Texture? Picture(GalleryEntry entry, int pixels)
    {
        var path = Gallery.PicturePath(entry.Room);
        var written = File.GetLastWriteTimeUtc(path);
        if (Pictures.TryGetValue((path, pixels), out var known) && known.Written == written)
        {
            return known.Texture;
        }

        var texture = Runtime.Current?.Sprites.LoadPicture(path, pixels, out _);
        Pictures[(path, pixels)] = (written, texture);
        return texture;
    }
}
