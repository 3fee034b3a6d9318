using System.Globalization;
using Purrnook.Engine;
using Purrnook.Engine.Localization;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;
using Tarnvel.UI.Popups;

namespace Purrnook.Game.UI.HomeScene.MyRooms;

/// The rooms the player made or was given, a page of cards at a time: a tap chooses one, and the
/// buttons play, edit, share or delete the chosen room, make a new one or import a shared one. One
/// line under the cards says what the last button did; an empty page says how to begin.
public class MyRoomsPopup : BasePopup
{
    // Names of the buttons this popup's template makes: tests and the built-in player press them by name.
    public const string NewButton = "NewRoom";
    public const string PlayButton = "PlayRoom";
    public const string EditButton = "EditRoom";
    public const string ShareButton = "ShareRoom";
    public const string DeleteButton = "DeleteRoom";
    public const string ImportButton = "ImportRoom";
    public const string NextButton = "Next";
    public const string PreviousButton = "Previous";

    // Pictures are read this tall for a card.
    public const int CardPixels = 360;

    public MyRoomCardView[] cards = [];
    public Text statusLine = null!;
    public SceneObject emptyLine = null!;
    public SceneObject previousButton = null!;
    public SceneObject nextButton = null!;
    public Text pageText = null!;

    // the buttons that act on the chosen room, hidden while there is none
    public SceneObject[] roomButtons = [];

    private List<MyRoomCard> rooms = [];
    private int page;
    private string? chosenId;
    private Task<RoomImportOutcome>? importing;

    public IReadOnlyList<MyRoomCard> Rooms => rooms;

    public MyRoomCard? Chosen => rooms.FirstOrDefault(r => r.Id == chosenId);

    public string Status => statusLine.Value;

    /// True while a pack is being checked.
    public bool Importing => importing != null;

    public int PageCount => Math.Max(1, (rooms.Count + cards.Length - 1) / Math.Max(1, cards.Length));

    /// Shown with a line (a string) as data, the popup opens saying it; a check under way keeps its line.
    public override void BeforeShow(object? data)
    {
        base.BeforeShow(data);
        statusLine.Value = data as string ?? (importing != null ? statusLine.Value : "");
        Refresh(chosenId);
    }

    // Back from the new-room or delete question (which hide this screen while they ask), the list
    // may have changed.
    public override void BeforeResume()
    {
        base.BeforeResume();
        Refresh(chosenId);
    }

    /// Reads the rooms again, choosing <paramref name="choose"/> when it is still there (else the first).
    public void Refresh(string? choose = null)
    {
        rooms = [.. PlayerRooms.Keeper?.List() ?? []];
        chosenId = rooms.Any(r => r.Id == choose) ? choose : rooms.FirstOrDefault()?.Id;
        var at = rooms.FindIndex(r => r.Id == chosenId);
        page = at < 0 ? 0 : at / Math.Max(1, cards.Length);
        ShowPage();
    }

    /// Says <paramref name="line"/> under the cards.
    public void Say(string line) => statusLine.Value = line;

    public void Choose(int card)
    {
        if (cards[card].Card is { } room)
        {
            chosenId = room.Id;
            ShowPage();
        }
    }

    public void NextPage() => TurnTo(page + 1);

    public void PreviousPage() => TurnTo(page - 1);

    public void NewRoom() => Controller.Show<NewRoomPopup>(true, BasePopupController.ShowAction.PauseCurrent, null);

    public void PlayChosen() => Leave(static (keeper, id) => keeper.Play(id));

    public void EditChosen() => Leave(static (keeper, id) => keeper.Edit(id));

    public void ShareChosen()
    {
        if (PlayerRooms.Keeper is { } keeper && Chosen is { } room)
        {
            Say(keeper.Share(room.Id));
        }
    }

    public void DeleteChosen()
    {
        if (Chosen is { } room)
        {
            Controller.Show<DeleteRoomPopup>(true, BasePopupController.ShowAction.PauseCurrent, room);
        }
    }

    /// The Import button: the newest shared room pack where one lands, or a line saying where none was.
    public void ImportNewest()
    {
        if (PlayerRooms.Keeper is not { } keeper)
        {
            return;
        }

        if (keeper.NewestPack(out var noneFound) is { } pack)
        {
            Import(pack);
        }
        else
        {
            Say(noneFound ?? "");
        }
    }

    /// Checks and adds the pack at <paramref name="pack"/>; the line says "checking" until it is done.
    public void Import(string pack)
    {
        if (PlayerRooms.Keeper is not { } keeper || importing != null)
        {
            return;
        }

        Say(Strings.Format("myrooms.checking", Path.GetFileName(pack)));
        importing = keeper.Import(pack);
    }

    protected override void OnUpdate()
    {
        if (importing is not { IsCompleted: true } done)
        {
            return;
        }

        importing = null;
        var outcome = done.IsCompletedSuccessfully ? done.Result : new RoomImportOutcome(null, done.Exception?.GetBaseException().Message ?? "");
        Say(PlayerRooms.Keeper?.ImportLine(outcome) ?? "");
        Refresh(outcome.Id ?? chosenId);
    }

    // Edit and play leave the home screen; the player comes back to this screen.
    private void Leave(Func<IPlayerRooms, string, string?> go)
    {
        if (PlayerRooms.Keeper is not { } keeper || Chosen is not { } room)
        {
            return;
        }

        PlayerRooms.ReturnToMyRooms = true;
        if (go(keeper, room.Id) is { } refused)
        {
            PlayerRooms.ReturnToMyRooms = false;
            Say(refused);
        }
    }

    private void TurnTo(int wanted)
    {
        page = Math.Clamp(wanted, 0, PageCount - 1);
        ShowPage();
    }

    private void ShowPage()
    {
        emptyLine.SetActive(rooms.Count == 0);
        foreach (var button in roomButtons)
        {
            button.SetActive(Chosen != null);
        }

        for (var i = 0; i < cards.Length; i++)
        {
            var index = (page * cards.Length) + i;
            var room = index < rooms.Count ? rooms[index] : null;
            cards[i].Show(room, room?.ThumbnailPath is { } path ? Picture(path) : null, room != null && room.Id == chosenId);
        }

        previousButton.SetActive(page > 0);
        nextButton.SetActive(page < PageCount - 1);
        pageText.SceneObject.SetActive(PageCount > 1);
        pageText.Value = (page + 1).ToString(CultureInfo.InvariantCulture) + " / " + PageCount.ToString(CultureInfo.InvariantCulture);
    }

    // The window keeps an uploaded texture until it closes, so a picture is read again only when its
    // file was written since.
    private static readonly Dictionary<string, (DateTime Written, Texture? Texture)> Pictures = [];

    private static Texture? Picture(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        var written = File.GetLastWriteTimeUtc(path);
        if (Pictures.TryGetValue(path, out var known) && known.Written == written)
        {
            return known.Texture;
        }

        var texture = Runtime.Current?.Sprites.LoadPicture(path, CardPixels, out _);
        Pictures[path] = (written, texture);
        return texture;
    }
}
