using Purrnook.Engine;

namespace Tarnvel.UI.Buttons;

/// What a button means to a player who answers with keys or a pad instead of a tap. Enter and the pad's
/// X press the popup's main button, Esc and B its cancel button; a button that spends coins or money
/// is only ever pressed by the player's own tap or cursor, so no key can buy by accident.
[Flags]
public enum ButtonRole
{
    None = 0,

    /// The popup's ordinary answer (claim, retry, resume). Never a spend.
    Main = 1,

    /// The way out (close, no thanks); a popup whose only way out is its main answer marks it both.
    Cancel = 2,

    SpendsCoins = 4,

    SpendsMoney = 8,
}

public static class ButtonRoles
{
    public static bool Spends(this ButtonRole role) => (role & (ButtonRole.SpendsCoins | ButtonRole.SpendsMoney)) != 0;

    /// Whether Enter or X may press a button of this role: a main answer that spends nothing.
    public static bool AnswersMain(this ButtonRole role) => role.HasFlag(ButtonRole.Main) && !role.Spends();

    /// Gives the buttons of each name under <paramref name="root"/> (hidden ones included: a popup may
    /// build one per row) their role, where the popup's template is built. A name with no button is a
    /// template mistake and stops the build.
    public static void Mark(SceneObject root, params (string Name, ButtonRole Role)[] roles)
    {
        var buttons = root.FindAllInChildren<RippleButton>(includeInactive: true);
        foreach (var (name, role) in roles)
        {
            var found = false;
            foreach (var button in buttons.Where(b => b.SceneObject.Name == name))
            {
                button.role = role;
                found = true;
            }

            if (!found)
            {
                throw new InvalidOperationException($"'{root.Name}' has no button named '{name}' to mark {role}.");
            }
        }
    }
}
