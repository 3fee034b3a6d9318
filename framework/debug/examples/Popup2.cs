using Tarnvel.DebugUtils;

namespace Tarnvel.UI.Popups.Examples;

/// A sample popup of the popup framework; its one button logs and closes it.
public class Popup2 : BasePopup
{
    public void ClickTest()
    {
        Tarnlog.Log("Click");
        Close();
    }
}
