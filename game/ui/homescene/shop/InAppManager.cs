/*
 * Turns the KEY_INAPP names into store products and carries each purchase from button press to
 * payment. On the first frame InitializePurchasing hands the product list to the store with this
 * object as listener; OnInitialized then fills the static controller fields, which IsInitialized
 * checks before purchases, restores and price lookups. BuyItem parks the caller's callback with
 * the product id, and the result comes back later through ProcessPurchase or OnPurchaseFailed,
 * which both answer by way of AnswerWaiting. A purchase can also arrive with nobody waiting, so
 * payment depends on the product and its transaction id, not on the callback.
 */
using System.Globalization;
using Dev.Scripts.GamePlay;
using Purrnook.Engine;
using Purrnook.Engine.Logging;
using Purrnook.Game.Ads;
using Purrnook.Game.Economy;
using Purrnook.Platform;
using Purrnook.Platform.Store;

namespace Dev.Scripts.Full_Ads;

/// The one component that talks to the store: registers the catalogue, starts purchases, pays each
/// result by the product it names and once per transaction, tells the waiting item when the result is
/// its own, and restores the remove-ads purchase. Lives for the run.
public class InAppManager : Singleton<InAppManager>, IStoreListener
{
    /// <summary>
    /// The member names are data: lowercased behind the prefix they become the product ids, and
    /// they also appear in logged event names. Renaming one changes the id asked of the store.
    /// </summary>
    public enum KEY_INAPP
    {
        NODE,
        REMOVEADS,
        StarterPack,
        TailPack,
        PawsPack,
        MewletPack,
        ChunkyPack,
        Chun,
    }

    /// <summary>
    /// Both fields receive the same controller in OnInitialized. Being static they outlive the
    /// component, so OnDestroyed has to clear them.
    /// </summary>
    private static StoreController? m_StoreController;
    private static StoreController? m_StoreExtensionProvider;

    /// <summary>
    /// The ids registered with the store; ProcessPurchase pays nothing for an id that is not in
    /// here.
    /// </summary>
    public readonly List<string> key_Value_Inapp = [];

    // set by the authoring: the sample store
    public DesktopStore store = null!;

    /// <summary>
    /// Holds one callback at a time; a later purchase or restore replaces it.
    /// </summary>
    private Action<bool>? onCompleted;

    // the product the waiting completion action bought; a result for another product leaves it waiting
    private string? waitingFor;

    /// The product id prefix: the application's identifier and a full stop.
    public static string inappKey => App.Identifier + ".";

    public override void Init() => Scenes.KeepAlive(SceneObject);

    protected override void OnDestroyed()
    {
        // Only the current instance drops the connection, so destroying a duplicate leaves the
        // working one connected.
        if (Instance == this)
        {
            m_StoreController = null;
            m_StoreExtensionProvider = null;
        }

        base.OnDestroyed();
    }

    protected override void OnFirstFrame()
    {
        if (m_StoreController == null)
        {
            EngineLog.Debug("INAPP BEGIN");
            InitializePurchasing();
        }
    }

    public bool IsInitialized() => m_StoreController != null && m_StoreExtensionProvider != null;

    public void InitializePurchasing()
    {
        if (IsInitialized())
        {
            return;
        }

        // GetProductMetadata can start this again after a failed attempt, so the list is emptied
        // first to keep ids from piling up twice.
        key_Value_Inapp.Clear();
        var definitions = new List<ProductDefinition>();
        foreach (var key in Enum.GetValues<KEY_INAPP>())
        {
            var id = GetKeyProduct(key);
            key_Value_Inapp.Add(id);
            definitions.Add(new ProductDefinition(id, TypeOf(key)));
        }

        EngineLog.Debug("INAPP  Sucess");
        store.Initialize(definitions, this);
    }

    // Coin packs are sold as consumables so a player can buy one again; only ad removal is bought once.
    private static ProductType TypeOf(KEY_INAPP key) => key == KEY_INAPP.REMOVEADS ? ProductType.NonConsumable : ProductType.Consumable;

    /// <summary>
    /// With the identifier "com.example.game", TailPack gives "com.example.game.tailpack".
    /// Invariant lowercasing keeps the id the same whatever the system language, which matters
    /// because ids are compared as exact strings.
    /// </summary>
    public static string GetKeyProduct(KEY_INAPP key) => (inappKey + key.ToString()).ToLowerInvariant().Trim();

    /// <summary>
    /// Takes the bare key name, without the prefix. Offline, with the store not ready, or with the
    /// product unknown or unavailable, the fixed default price is returned, so the caller gets text
    /// to show in each case.
    /// </summary>
    public string GetLocalPrice(string name)
    {
        EngineLog.Debug("KEY: " + name);
        if (UtilGame.IsConnectionNetwork())
        {
            var metadata = GetProductMetadata((inappKey + name).ToLowerInvariant().Trim());
            if (metadata != null)
            {
                return metadata.LocalizedPriceString + " " + metadata.IsoCurrencyCode;
            }

            EngineLog.Error("Not Key");
        }
        else
        {
            EngineLog.Error("Not Internet");
        }

        return GetDefualtPrice(name);
    }

    public ProductMetadata? GetProductMetadata(string productId)
    {
        if (!IsInitialized())
        {
            // Asking for a price doubles as a retry of the store connection; this call still
            // answers null, and only a later one can see the real price.
            InitializePurchasing();
            return null;
        }

        return m_StoreController!.WithId(productId) is { AvailableToPurchase: true } product ? product.Metadata : null;
    }

    public static string GetDefualtPrice(string name) =>
        string.Equals(name, nameof(KEY_INAPP.REMOVEADS), StringComparison.OrdinalIgnoreCase) ? "0.99$" : "1.99$";

    public void BuyItem(KEY_INAPP key, Action<bool>? completed)
    {
        var id = GetKeyProduct(key);
        if (IsInitialized())
        {
            var product = m_StoreController!.WithId(id.Trim().ToLowerInvariant());
            if (product is { AvailableToPurchase: true })
            {
                // The callback and the id are set before the purchase starts, since a result
                // delivered during that call would otherwise find nobody waiting.
                onCompleted = completed;
                waitingFor = product.Definition.Id;
                if (RootManager.Instance is { } root)
                {
                    root.isShowAoA = false;
                }

                EngineLog.Info(string.Format("Purchasing product asychronously: '{0}'", product.Definition.Id));
                m_StoreController.InitiatePurchase(product);
            }
            else
            {
                completed?.Invoke(false);
                EngineLog.Info("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
            }
        }

        // Logged for each attempt, even a refused one, so this event counts presses and not sales.
        HandleFireBase.Instance?.LogEventWithString(key.ToString());
    }

    public void RestorePurchases(Action<bool>? completed)
    {
        onCompleted = completed;
        if (!IsInitialized())
        {
            EngineLog.Info("RestorePurchases FAIL. Not initialized.");
            onCompleted = null;
            completed?.Invoke(false);
            return;
        }

        EngineLog.Info("RestorePurchases started ...");
        m_StoreExtensionProvider!.RestoreTransactions(result =>
        {
            // The caller hears how the restore went, whether or not anything came back.
            if (onCompleted == completed)
            {
                // Cleared only while it is still this restore's callback. A purchase begun in the
                // meantime has put its own there, and wiping that would leave its item without an
                // answer.
                onCompleted = null;
            }

            if (!result)
            {
                completed?.Invoke(false);
                return;
            }

            EngineLog.Info("RestorePurchases continuing: " + "True" + ". If no further messages, no purchases available to restore.");
            if (m_StoreController?.WithId(GetKeyProduct(KEY_INAPP.REMOVEADS)) is { HasReceipt: true })
            {
                GameData.CanShowAds = false;
                if (AdMgr.Instance is { } ads)
                {
                    ads.OnBannerView = false;
                    ads.OnMrec = false;
                }
            }

            completed?.Invoke(true);
        });
    }

    /// <summary>
    /// "com.example.game.tailpack" gives "TAILPACK". Without a full stop LastIndexOf is -1, the
    /// slice starts at 0 and the whole id is used.
    /// </summary>
    public static string GetNamePack(string productId) => productId[(productId.LastIndexOf('.') + 1)..].ToUpperInvariant().Trim();

    public void OnInitialized(StoreController controller)
    {
        EngineLog.Info("OnInitialized: PASS");
        // Stored before the restore below, because ProcessPurchase confirms through this field and
        // would skip the confirmation while it is null.
        m_StoreController = controller;
        m_StoreExtensionProvider = controller;
        controller.RestoreTransactions(result =>
        {
            if (result)
            {
                EngineLog.Info("OnInitialized : " + "True");
            }
            else
            {
                EngineLog.Warning("Fail restore!");
            }
        });
    }

    public void OnInitializeFailed(InitializationFailureReason reason)
    {
        EngineLog.Info("OnInitializeFailed InitializationFailureReason:" + reason);
        m_StoreController = null;
        m_StoreExtensionProvider = null;
        var pending = onCompleted;
        onCompleted = null;
        pending?.Invoke(false);
    }

    public void ProcessPurchase(Product product)
    {
        EngineLog.Info("ProcessPurchase");
        var id = product.Definition.Id;
        if (!key_Value_Inapp.Contains(id))
        {
            PurchaseFailure(id);
            // Confirmed although nothing was paid, so the store has no reason to keep delivering a
            // product this catalogue does not know.
            m_StoreController?.ConfirmPendingPurchase(product);
            return;
        }

        EngineLog.Info("keyInapp: " + id);
        // Has to come before Grant, or a purchase delivered twice would be paid twice.
        if (PurchaseLedger.Contains(product.TransactionId))
        {
            // Delivered again (a restart before the store heard our confirmation): paid already.
            AnswerWaiting(id, true);
            m_StoreController?.ConfirmPendingPurchase(product);
            return;
        }

        if (!Grant(product))
        {
            // Nothing to pay into yet; unconfirmed, the store delivers the result again at the next start.
            return;
        }

        HandleFireBase.Instance?.LogEventWithStringParam("IAP_ProcessPurchaseDone", "product_id", id);
        PlatformServices.Current.Attribution.TrackPurchase(AdsRuntime.Settings.attribution.eventToken, (double)product.Metadata.LocalizedPrice, product.Metadata.IsoCurrencyCode, product.TransactionId);
        // Answered only after Grant: the waiting item's Complete just shows the coins flying and
        // relies on the balance being credited already.
        AnswerWaiting(id, true);
        HandleFireBase.Instance?.LogEventWithString(GetNamePack(id) + "_SUCC");
        if (id == GetKeyProduct(KEY_INAPP.REMOVEADS))
        {
            HandleFireBase.Instance?.LogEventWithString("REMOVEADS" + "_RESTORE");
        }

        // Confirmation comes last. If the game stops before this, the purchase is delivered again
        // and the ledger check above keeps it from being paid a second time.
        m_StoreController?.ConfirmPendingPurchase(product);
    }

    /// Pays the product (see <see cref="PurchaseGrant"/>); removing ads also takes the banner and
    /// medium rectangle away. False when there is no data hub to pay into yet.
    private static bool Grant(Product product)
    {
        var key = KeyOf(product.Definition.Id);
        var hub = DataManager.Instance;
        if (hub == null)
        {
            EngineLog.Warning($"Purchase of '{product.Definition.Id}' arrived before the game data; it is paid at the next delivery.");
            return false;
        }

        new PurchaseGrant(hub.MoneyValue, hub.HintValue, hub.FreezeValue, hub.CompassValue).Pay(key, product.TransactionId);
        if (key == KEY_INAPP.REMOVEADS && AdMgr.Instance is { } ads)
        {
            ads.OnBannerView = false;
            ads.OnMrec = false;
        }

        return true;
    }

    /// <summary>
    /// The cast to a nullable key makes an unmatched id come out as null; without it FirstOrDefault
    /// would return NODE, the enum's zero value.
    /// </summary>
    private static KEY_INAPP? KeyOf(string productId) =>
        Enum.GetValues<KEY_INAPP>().Select(k => (KEY_INAPP?)k).FirstOrDefault(k => GetKeyProduct(k!.Value) == productId);

    // Only the item that bought this product hears the answer; another one keeps waiting for its own.
    private void AnswerWaiting(string productId, bool success)
    {
        if (waitingFor != productId)
        {
            return;
        }

        // The callback is taken out and both fields cleared before it runs, so a callback that
        // starts another purchase does not have its new entry wiped.
        var pending = onCompleted;
        onCompleted = null;
        waitingFor = null;
        pending?.Invoke(success);
    }

    public void OnPurchaseFailed(Product product, PurchaseFailureReason reason)
    {
        EngineLog.Info(string.Format(CultureInfo.InvariantCulture, "OnPurchaseFailed: FAIL. Product: '{0}', PurchaseFailureReason: {1}", product.StoreSpecificId, reason));
        PurchaseFailure(product.Definition.Id);
    }

    /// <summary>
    /// Shared by failures the store reports and by products missing from the catalogue; a failed
    /// TailPack is logged as "TAILPACK_FAIL".
    /// </summary>
    private void PurchaseFailure(string id)
    {
        AnswerWaiting(id, false);
        HandleFireBase.Instance?.LogEventWithString(GetNamePack(id) + "_FAIL");
    }
}
