using Dev.Scripts.Full_Ads;

namespace Purrnook.Game.Economy;

/// What each product grants: the shop rows show it and the purchase manager pays it, whether or not a
/// row is on screen when the store's result arrives. Edited here as the editor would.
public static class PackContents
{
    public static readonly Pack[] Packs =
    [
        new(InAppManager.KEY_INAPP.StarterPack, 500, 1, 1, 1),
        new(InAppManager.KEY_INAPP.TailPack, 1200, 0, 0, 0),
        new(InAppManager.KEY_INAPP.PawsPack, 2500, 3, 3, 3),
        new(InAppManager.KEY_INAPP.MewletPack, 5500, 0, 0, 0),
        new(InAppManager.KEY_INAPP.ChunkyPack, 12000, 5, 5, 5),
        new(InAppManager.KEY_INAPP.Chun, 30000, 10, 10, 10),
    ];

    /// The pack of a key, or nothing for a product that grants no coins or boosters (ad removal).
    public static Pack Of(InAppManager.KEY_INAPP key) => Array.Find(Packs, p => p.Key == key);

    public readonly record struct Pack(InAppManager.KEY_INAPP Key, int Money, int Hint, int Freeze, int Compass);
}
