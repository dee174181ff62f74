/*
 * Guards the way into PurchaseManager: a purchase goes through only with a network and a started
 * store. If the store has not started, BuyProduct runs one more start as a routine and buys when
 * that succeeds. Init must run first, since it sets the store front before starting the store, and
 * OnFrame drives the manager's countdown. The spinner opened here is closed by the manager when
 * the purchase ends, or by OnRetried when the start fails.
 */
namespace Zephan.Rewards;

/// <summary>The one entry through which the game sells products of the store.</summary>
public sealed class PurchaseComponent : AppFrameworkComponent
{
    const string Environment = "production";
    const float StartUpSeconds = 1, RetrySeconds = 10, RetryChecksPerSecond = 10;

    readonly PurchaseManager manager = new();
    /// <summary>
    /// True while a retry routine runs. A second purchase asked for meanwhile is refused with
    /// ExistingPurchasePending, so two routines never overlap.
    /// </summary>
    bool isTryInitialize;

    public bool IsPurchasing => manager.IsPurchasing;

    public void Init()
    {
        Log.Info("Init In-App Purchasing...");
        Platform.StoreFront = new LocalStoreFront();
        InitializePurchasing(StartUpSeconds);
    }

    /// <summary>
    /// Also true when the start gave up, so whoever waits on it is not held up by a store that
    /// cannot be reached.
    /// </summary>
    public bool CheckInitComplete() => manager.IsInitialized || manager.IsInitOverTime;

    public static bool CheckInternetReachable() => Platform.Network.IsReachable;

    /// <inheritdoc cref="IPurchaseManager.GetPrice"/>
    public string GetPrice(ProductNameType productType) => manager.GetPrice(productType);

    /// <summary>Buys behind the waiting spinner. One of the two actions is called, unless a later purchase replaces them.</summary>
    public void BuyProduct(ProductNameType productType, Action? successAction, Action<PurchaseFailureReason>? failAction = null)
    {
        if (!CheckInternetReachable())
        {
            GiveUp();
        }
        else if (manager.IsInitialized)
        {
            // Buying starts from the form's shown callback, so the spinner is there before the
            // store can answer and hide it.
            BehindSpinner(Buy);
        }
        else if (isTryInitialize)
        {
            Log.Warning("Already Try Initialize Purchasing");
            failAction?.Invoke(PurchaseFailureReason.ExistingPurchasePending);
        }
        else
        {
            isTryInitialize = true;
            BehindSpinner(() => StartRoutine(TryInitializePurchasing(RetrySeconds, OnRetried, RetryChecksPerSecond)));
        }

        void Buy() => manager.BuyProduct(productType, successAction, failAction);

        void OnRetried(bool isReady)
        {
            isTryInitialize = false;
            // On success the spinner stays up, as the purchase now under way will hide it. On
            // failure no purchase follows, so it is hidden here.
            if (isReady)
            {
                Buy();
                return;
            }

            HideSpinner();
            Log.Warning("Try Initialize Purchasing Fail");
            GiveUp();
        }

        void GiveUp()
        {
            ShowInaccessiableMenu();
            failAction?.Invoke(PurchaseFailureReason.PurchasingUnavailable);
        }
    }

    public static void ShowInaccessiableMenu() => UIComponent.Instance.ShowUIForm("ShopInaccessiableMenu", UIGroups.Popup);

    internal static void HideSpinner()
    {
        if (UIComponent.Exists)
            UIComponent.Instance.GetUIForm(nameof(LoadingMenu), UIGroups.Popup)?.Hide();
    }

    protected override void OnFrame() => manager.Update(Time.Delta, Time.Step);

    static void BehindSpinner(Action action) => UIComponent.Instance.ShowUIForm(nameof(LoadingMenu), UIGroups.Popup, _ => action());

    static void InitializeGamingServices() => Platform.Store.StartServices(Environment, error =>
    {
        if (error is null)
            Log.Info("Gaming services successfully initialized");
        else
            Log.Error("Gaming services failed to initialize: {0}", error);
    });

    void InitializePurchasing(float overTime)
    {
        InitializeGamingServices();
        manager.InitializePurchasing(overTime);
    }

    IEnumerator<Wait> TryInitializePurchasing(float timeout, Action<bool> onDone, float frequency)
    {
        Log.Info("IAP Start Initialize...");
        if (!manager.IsInitialized)
            InitializePurchasing(timeout);
        // Ten checks a second for 10 seconds make 100 checks, 0.1 real seconds apart. The loop
        // stops early once the store is ready, and onDone is called either way.
        for (var checks = (int)(frequency * timeout); checks > 0 && !manager.IsInitialized; checks--)
            yield return Wait.RealSeconds(1 / frequency);
        onDone(manager.IsInitialized);
    }
}
