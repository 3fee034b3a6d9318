/*
 * Shows the consent panel when asked and passes the player's choice on once; the waiting callback
 * doubles as the open state.
 */
using Purrnook.Engine;
using Purrnook.Platform.Consent;

namespace Purrnook.Game.Ads.Screens;

/// The in-game consent question, asked before the first ad request: personalised or general ads.
public class ConsentDialog : Component, IConsentPresenter
{
    public SceneObject panel = null!;

    private Action<bool>? answered;

    public bool IsOpen => answered != null;

    protected override void OnCreated() => panel.SetActive(false);

    public void Ask(Action<bool> answered)
    {
        this.answered = answered;
        panel.SetActive(true);
    }

    public void Accept() => Answer(true);

    public void Decline() => Answer(false);

    private void Answer(bool personalised)
    {
        // The callback is cleared before it runs, so a second press does nothing and a new
        // question asked from inside it is kept.
        var answer = answered;
        answered = null;
        panel.SetActive(false);
        answer?.Invoke(personalised);
    }
}
