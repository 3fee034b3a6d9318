using Purrnook.Engine;
using Purrnook.Engine.UI;
using Purrnook.Game.Gameplay.Level;

namespace Purrnook.Game.UI.HomeScene.Map;

/// A chapter's header on the level map: its title (from the string tables, set by the template) and
/// the stars earned over its levels out of the most they can give.
public class ChapterHeader : Component
{
    public LevelsData levelsData = null!;
    public LevelChapter chapter = null!;
    public Text stars = null!;

    // The map is built once per visit of the home scene, after the last win was recorded.
    protected override void OnFirstFrame()
    {
        var (earned, most) = levelsData.StarsOf(chapter);
        stars.Value = earned + "/" + most;
    }
}
