/*
 * A shared list of ITick members, which BaseTickMono joins while enabled.
 */
namespace Tarnvel.Collections;

public class TickCollection : BaseCollection<ITick>
{
}
