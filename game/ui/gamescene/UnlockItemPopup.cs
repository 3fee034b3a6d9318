using Purrnook.Engine;
using Tarnvel.UI.Popups;
using Tarnvel.Variables;

namespace Dev.Scripts.UI.GameScene;

/// Introduces a booster on the level where it opens up, and grants its first units for free.
public class UnlockItemPopup : BasePopup
{
    // Names of the buttons this popup's template makes: tests and the built-in player press them by name.
    public const string DoneButton = "Done";

    public IntegerVariable[] itemsValue = [];
    public SceneObject[] contents = [];

    public static int Type;

    public static int FreeUnits(int type) => type == 0 ? 3 : 1;

    public override void DoEnable()
    {
        for (var i = 0; i < contents.Length; i++)
        {
            contents[i].SetActive(i == Type);
        }
    }

    public void Done()
    {
        itemsValue[Type].Value += FreeUnits(Type);
        Close();
    }
}
