/*
 * Tells LocalStoreService whether a bought product stays owned.
 */
namespace ManeDash.Platform.Services.Purchases;

public enum ProductType
{
    Consumable,
    NonConsumable,
}
