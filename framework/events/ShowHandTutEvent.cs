/*
 * Carries ShowHandTutData, the list of points that the tutorial hand follows.
 */
namespace Tarnvel.Events;

public class ShowHandTutEvent : BaseEvent<ShowHandTutData>
{
}
