using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Storage;

namespace ManeDash.Platform.Services.Purchases;

/// <summary>
/// The receipts of the local store, in "purchases/receipts.json" in the data folder. Each receipt is signed with an
/// HMAC-SHA256 whose key is a random secret made once per install ("purchases/install.key", readable by the owner
/// only), so a receipt typed or edited by hand, or copied from another install, does not verify and is refused.
/// A file that does not parse is refused as a whole. Refusals are logged as errors and grant nothing.
/// </summary>
public sealed class ReceiptBook
{
    public const string ReceiptsFile = "purchases/receipts.json";
    public const string KeyFile = "purchases/install.key";

    private const int KeyBytes = 32;

    private readonly DataFolder data;
    private readonly EngineLog log;

    public ReceiptBook(DataFolder data, EngineLog log)
    {
        this.data = data;
        this.log = log;
    }

    /// <summary>The receipts that verify; damaged and forged ones are logged and left out.</summary>
    public IReadOnlyList<Receipt> Load()
    {
        if (!data.Exists(ReceiptsFile))
            return [];
        ReceiptFile? file;
        try
        {
            file = Json.Deserialize<ReceiptFile>(data.ReadAllText(ReceiptsFile));
        }
        catch (Exception e) when (e is JsonException or IOException or NotSupportedException)
        {
            log.Error($"purchases: the receipt file {data.PathOf(ReceiptsFile)} is damaged and is ignored: no purchase is restored from it ({e.Message})");
            return [];
        }
        if (file?.Receipts is null)
        {
            log.Error($"purchases: the receipt file {data.PathOf(ReceiptsFile)} holds no receipt list and is ignored");
            return [];
        }
        byte[]? key = ReadKey();
        var valid = new List<Receipt>();
        foreach (var receipt in file.Receipts)
        {
            if (receipt is null || key is null || !Verifies(receipt, key))
            {
                log.Error($"purchases: a receipt for \"{receipt?.ProductId}\" in {data.PathOf(ReceiptsFile)} does not carry this install's signature "
                    + "(edited by hand or copied from elsewhere) and is refused");
                continue;
            }
            valid.Add(receipt);
        }
        return valid;
    }

    /// <summary>Signs and stores a new purchase beside the valid receipts already kept; false when it could not be written.</summary>
    public Receipt? Add(string productId, DateTimeOffset when)
    {
        try
        {
            byte[] key = ReadKey() ?? MakeKey();
            string transaction = Convert.ToHexString(RandomNumberGenerator.GetBytes(12)).ToLowerInvariant();
            var unsigned = new Receipt(productId, transaction, when.ToUniversalTime().ToString("O"), "");
            var receipt = unsigned with { Signature = Sign(unsigned, key) };
            var file = new ReceiptFile { Receipts = [.. Load(), receipt] };
            data.WriteAllText(ReceiptsFile, Json.Serialize(file, indented: true));
            return receipt;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"purchases: the receipt could not be written to {data.PathOf(ReceiptsFile)}: {e.Message}");
            return null;
        }
    }

    public static string Sign(Receipt receipt, byte[] key) =>
        Convert.ToHexString(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(receipt.SignedText))).ToLowerInvariant();

    private static bool Verifies(Receipt receipt, byte[] key)
    {
        if (string.IsNullOrEmpty(receipt.ProductId) || receipt.Signature is null || receipt.Signature.Length != 64)
            return false;
        byte[] expected = Encoding.ASCII.GetBytes(Sign(receipt, key));
        byte[] actual = Encoding.ASCII.GetBytes(receipt.Signature.ToLowerInvariant());
        return CryptographicOperations.FixedTimeEquals(expected, actual);
    }

    private byte[]? ReadKey()
    {
        if (!data.Exists(KeyFile))
            return null;
        try
        {
            byte[] key = Convert.FromBase64String(data.ReadAllText(KeyFile).Trim());
            if (key.Length == KeyBytes)
                return key;
        }
        catch (FormatException)
        {
        }
        log.Error($"purchases: the install secret {data.PathOf(KeyFile)} is damaged; receipts signed with it cannot be checked");
        return null;
    }

    private byte[] MakeKey()
    {
        byte[] key = RandomNumberGenerator.GetBytes(KeyBytes);
        data.WriteAllText(KeyFile, Convert.ToBase64String(key));
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(data.PathOf(KeyFile), UnixFileMode.UserRead | UnixFileMode.UserWrite);
        return key;
    }
}
