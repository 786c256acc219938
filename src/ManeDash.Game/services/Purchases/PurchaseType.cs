/*
 * Tells a PurchaserButton which product its tap should buy.
 */
namespace ManeDash.Game.Services.Purchases;

public enum PurchaseType
{
    NoAD = 0,
}
