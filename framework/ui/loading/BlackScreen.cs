/*
 * Fades an image in and out, switching its object on before the fade in and off after the fade
 * out. Both fades belong to this component, so starting one kills the other.
 */
using Purrnook.Engine;
using Purrnook.Engine.Tweening;
using Purrnook.Engine.UI;

namespace Tarnvel.UI;

/// A full-screen fade for editor-wired events and other components; nothing in the game calls it yet.
public class BlackScreen : Component
{
    public Image image = null!;

    public void Initialize()
    {
        image.SceneObject.SetActive(false);
        Scenes.KeepAlive(SceneObject);
    }

    public void Show(float duration, Action? onCompleted)
    {
        image.SceneObject.SetActive(true);
        image.Alpha = 0f;
        Tween.KillTarget(this);
        Tween.Fade(image, 1f, duration).BelongsTo(this).OnComplete(() => onCompleted?.Invoke());
    }

    public void Hide(float duration, Action? onCompleted)
    {
        Tween.KillTarget(this);
        Tween.Fade(image, 0f, duration).BelongsTo(this).OnComplete(() =>
        {
            // Switched off before the callback, so a callback that calls Show again is not undone.
            image.SceneObject.SetActive(false);
            onCompleted?.Invoke();
        });
    }
}
