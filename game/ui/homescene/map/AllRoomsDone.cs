using Dev.Scripts.GamePlay;
using Purrnook.Engine;

namespace Purrnook.Game.UI.HomeScene.Map;

/// The card after the map's last entry: it shows once every level of the table has been won (the
/// highest unlocked level is past the table), while play goes on through the rooms again.
public class AllRoomsDone : Component
{
    public LevelsData levelsData = null!;
    public SceneObject card = null!;

    protected override void OnFirstFrame() => card.SetActive(DataManager.Instance.MaxLevel.Value > levelsData.LevelsCount);
}
