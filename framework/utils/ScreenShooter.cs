using Tarnvel.Core;

namespace Tarnvel.Utils;

/// An authoring aid for store pictures; the desktop's --screenshot option does the work at run time.
public class ScreenShooter : BaseMono
{
}
