/*
 * Carries FlyCoinData, whose Complete runs its callback once however many receivers report.
 */
namespace Tarnvel.Events;

public class FlyCoinEvent : BaseEvent<FlyCoinData>
{
}
