using Tarnvel.Core;

namespace Dev.Scripts.Controller;

/// The game's sound table: one authored effect or music loop per moment of play.
public class SoundManager : BaseSO
{
    // played by DataManager.LoadHome
    public AudioSfx HomeBG1 = new();

    // no code path: for listeners wired in the templates
    public AudioSfx Button = new();

    // played by the popup controller when it shows a popup
    public AudioSfx PopupUI = new();

    // played by GameController.Initialize
    public AudioSfx GameBG1 = new();

    // no code path: for listeners wired in the templates
    public AudioSfx BoxDrop = new();

    // played by the box for each item it throws out
    public AudioSfx PopoutItem = new();

    // played by an item when it is picked up
    public AudioSfx TapItem = new();

    // played by an item dropped where it does not belong, as it slides back
    public AudioSfx WrongDrop = new();

    // played by a zone when its item settles
    public AudioSfx PutItem = new();

    // played with the win popup
    public AudioSfx WinLevel = new();

    // played on a loss
    public AudioSfx LoseLevel = new();
}
