using _Root.Scripts.Pattern;
using Purrnook.Engine;
using Purrnook.Engine.UI;
using Tarnvel.DataType;

namespace Tarnvel.UI;

/// A plain coin label in the short form (1.5K); bound to the coin total's change in the editor.
public class MoneyBar : Component
{
    public Text txt = null!;

    public void OnChange(ShortDouble value) => txt.Value = GameUtils.FormatMoneyK(value, 1);

    public void OnChange(int value) => txt.Value = GameUtils.FormatMoneyK(value, 1);
}
