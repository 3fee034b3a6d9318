/*
 * Lets a TickCollection hold anything that takes the four tick calls.
 */
namespace Tarnvel.Collections;

public interface ITick
{
    void EarlyTick();

    void Tick();

    void LateTick();

    void FixedTick();
}
