namespace Tarnvel.Core;

/// The flag-driven ticker subscription shared by components and data assets: the four phases in
/// order early, tick, late, fixed, each only when its flag is set.
internal static class TickSubscription
{
    public static void Subscribe(IEntity entity, Ticker? ticker, bool earlyTick, bool tick, bool lateTick, bool fixedTick)
    {
        if (earlyTick)
        {
            ticker!.SubEarlyTick(entity);
        }

        if (tick)
        {
            ticker!.SubTick(entity);
        }

        if (lateTick)
        {
            ticker!.SubLateTick(entity);
        }

        if (fixedTick)
        {
            ticker!.SubFixedTick(entity);
        }
    }

    public static void Unsubscribe(IEntity entity, Ticker? ticker, bool earlyTick, bool tick, bool lateTick, bool fixedTick)
    {
        if (earlyTick)
        {
            ticker!.UnsubEarlyTick(entity);
        }

        if (tick)
        {
            ticker!.UnsubTick(entity);
        }

        if (lateTick)
        {
            ticker!.UnsubLateTick(entity);
        }

        if (fixedTick)
        {
            ticker!.UnsubFixedTick(entity);
        }
    }
}
