/*
 * Closes BaseReference over float; with useVariable off, writes stay in this field's own constant.
 */
namespace Tarnvel.Variables;

[Serializable]
public class FloatReference : BaseReference<float, FloatVariable>
{
}
