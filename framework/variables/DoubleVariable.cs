/*
 * Shares a double through BaseVariable; an unsaved one restarts at initializeValue on load.
 */
namespace Tarnvel.Variables;

public class DoubleVariable : BaseVariable<double>
{
}
