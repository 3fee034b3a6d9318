namespace Tarnvel.UI.Buttons;

/// The ripple button whose action list is a plain engine event rather than a button-click event; in
/// this engine both are the same kind of list, so it behaves exactly as its base.
public class RippleButton1 : RippleButton
{
}
