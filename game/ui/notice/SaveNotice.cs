using Purrnook.Engine;
using Purrnook.Engine.Localization;
using Tarnvel.DataStorage;

namespace Purrnook.Game.UI.Notice;

/// One calm line over every scene while the data file could not be written: play goes on, the values
/// wait in memory, and the line goes away with the first save that succeeds. Lives for the whole run.
public class SaveNotice : Component
{
    public const string Key = "notice.save_failed";

    public SceneObject strip = null!;
    public LocalizedText message = null!;

    protected override void OnCreated()
    {
        Scenes.KeepAlive(SceneObject);
        GameData.SaveFailureChanged += Follow;
        Follow();
    }

    protected override void OnDestroyed() => GameData.SaveFailureChanged -= Follow;

    private void Follow()
    {
        var reason = GameData.SaveFailure;
        if (reason != null)
        {
            message.Show(Key, reason);
        }

        strip.SetActive(reason != null);
    }
}
