namespace Glimmerock.Userdata.Purchasing;

/// <summary>Registers purchasing and declares the products to the store.</summary>
public sealed class InAppPurchasingModule : IModule
{
    public void Init()
    {
        Injection.Register<IPurchases, InAppPurchasingManager>();
        Injection.Register<IPurchasesInstance, InAppPurchasingStoreManager>();
        _ = new InAppPurchasingInitialize();
    }
}
