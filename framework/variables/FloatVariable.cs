/*
 * Shares a float through BaseVariable; when savable, each assignment also saves the whole store.
 */
namespace Tarnvel.Variables;

public class FloatVariable : BaseVariable<float>
{
}
