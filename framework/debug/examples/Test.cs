using Purrnook.Engine;

namespace Tarnvel.UI.Popups.Examples;

/// Drives the sample popups: the second one pauses whatever is showing, the others stack on top of it.
public class Test : Component
{
    public BasePopupController controller = null!;

    public void Show1() => controller.Show<Popup1>(true, BasePopupController.ShowAction.DoNothing, null);

    public void Show2() => controller.Show<Popup2>(true, BasePopupController.ShowAction.PauseCurrent, null);

    public void Show3() => controller.Show<Popup3>(true, BasePopupController.ShowAction.DoNothing, null);
}
