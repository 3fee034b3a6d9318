namespace Purrnook.Platform.Consent;

/// A loaded consent form: shown once, then spent (load a fresh one to ask again).
public sealed class ConsentForm
{
    private readonly ConsentInformation information;
    private bool used;

    internal ConsentForm(ConsentInformation information) => this.information = information;

    /// The callback runs on the main thread once the player has answered, or at once with an error.
    public void Show(Action<FormError?> closed)
    {
        if (used)
        {
            closed(new FormError(3, "This consent form was already shown; load a new one."));
            return;
        }

        used = true;
        information.Presenter.Ask(personalised =>
        {
            information.Record(personalised);
            closed(null);
        });
    }
}
