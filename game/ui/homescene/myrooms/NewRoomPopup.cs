using Purrnook.Engine;
using Purrnook.Engine.Localization;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;
using Tarnvel.UI.Popups;

namespace Purrnook.Game.UI.HomeScene.MyRooms;

/// The first step of a new room: the shipped backdrops, a page of pictures at a time; a tap on one
/// makes the room on it and opens the editor.
public class NewRoomPopup : BasePopup
{
    // Names of the buttons this popup's template makes: tests and the built-in player press them by name.
    public const string NextButton = "Next";
    public const string PreviousButton = "Previous";

    public const string ChoiceButton = "Backdrop";

    // one button per place on the page, each with its picture
    public Image[] choices = [];
    public SceneObject previousButton = null!;
    public SceneObject nextButton = null!;
    public Text refusal = null!;

    private List<string> backdrops = [];
    private int page;

    public IReadOnlyList<string> Backdrops => backdrops;

    public int PageCount => Math.Max(1, (backdrops.Count + choices.Length - 1) / Math.Max(1, choices.Length));

    public override void BeforeShow(object? data)
    {
        base.BeforeShow(data);
        backdrops = [.. PlayerRooms.Keeper?.Backdrops() ?? []];
        page = 0;
        refusal.Value = "";
        ShowPage();
    }

    public void NextPage() => TurnTo(page + 1);

    public void PreviousPage() => TurnTo(page - 1);

    /// The backdrop shown at place <paramref name="choice"/> of the page, or null where none is.
    public string? At(int choice)
    {
        var index = (page * choices.Length) + choice;
        return choice >= 0 && choice < choices.Length && index < backdrops.Count ? backdrops[index] : null;
    }

    public void Pick(int choice)
    {
        if (At(choice) is not { } backdrop || PlayerRooms.Keeper is not { } keeper)
        {
            return;
        }

        PlayerRooms.ReturnToMyRooms = true;
        if (keeper.Create(backdrop) is { } refused)
        {
            PlayerRooms.ReturnToMyRooms = false;
            refusal.Value = refused;
        }
    }

    private void TurnTo(int wanted)
    {
        page = Math.Clamp(wanted, 0, PageCount - 1);
        ShowPage();
    }

    private void ShowPage()
    {
        for (var i = 0; i < choices.Length; i++)
        {
            var backdrop = At(i);
            // The picture's parent is its button.
            choices[i].Transform.Parent!.SceneObject.SetActive(backdrop != null);
            if (backdrop != null)
            {
                choices[i].Sprite = Sprites.Ui(backdrop, Thumb);
                choices[i].Transform.Parent!.SceneObject.FindAllInChildren<LocalizedText>(includeInactive: true).FirstOrDefault()?.Show(GameScene.FinishedRoomBanner.TitleKey(RoomOf(backdrop)));
            }
        }

        previousButton.SetActive(page > 0);
        nextButton.SetActive(page < PageCount - 1);
    }

    // "rooms/02-kitchen/backdrop" is the kitchen's.
    private static string RoomOf(string backdrop) => backdrop.Split('/') is [_, var room, ..] ? room : backdrop;

    // The pictures' drawn height on the page, for the art's resolution.
    private const float Thumb = 300f;
}
