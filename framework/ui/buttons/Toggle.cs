using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.Tweening;
using Purrnook.Engine.UI;

namespace Tarnvel.UI.Buttons;

/// A sliding switch: background sprite, on/off captions and a thumb that slides between two spots.
/// Its owner keeps the state; the switch only shows it. The thumb runs on game time, unlike the buttons.
public class Toggle : Component
{
    public Image background = null!;
    public RectTransform thumb = null!;
    public Sprite? onSprite;
    public Sprite? offSprite;
    public Component? onText;
    public Component? offText;
    public Vector2 offThumbPos;
    public Vector2 onThumbPos;

    public void SetState(bool isOn, bool animate)
    {
        onText?.SceneObject.SetActive(isOn);
        offText?.SceneObject.SetActive(!isOn);
        background.Sprite = isOn ? onSprite : offSprite;
        Tween.KillTarget(this);
        var to = isOn ? onThumbPos : offThumbPos;
        if (animate)
        {
            Tween.Anchor(thumb, to, 0.15f).BelongsTo(this);
        }
        else
        {
            thumb.AnchoredPosition = to;
        }
    }
}
