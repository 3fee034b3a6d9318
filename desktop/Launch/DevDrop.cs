using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine;

namespace Purrnook.Desktop.Launch;

/// `--drop FILE`: hands the file to the engine's input as the window's file drop does, in the first
/// frame the home screen takes input, so a scripted run reaches the same import a player's drop does.
internal sealed class DevDrop : Component
{
    private string file = "";

    public static void Attach(string file)
    {
        var holder = new SceneObject("Dropped file");
        holder.Add<DevDrop>().file = Path.GetFullPath(file);
        Scenes.KeepAlive(holder);
    }

    protected override void OnUpdate()
    {
        if (EngineObject.FindFirst<HomePopupController>()?.GetPopup<HomePopup>() is { IsInteractable: true })
        {
            Runtime.Current?.Input.DropFiles([file]);
            Destroy(SceneObject);
        }
    }
}
