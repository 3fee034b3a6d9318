using System.Globalization;
using System.Text.Json;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Services;

namespace Purrnook.Platform.Store;

/// The sample store's price list, read from a settings file: one currency and a price per catalogue
/// key (the product id without the application prefix). A product missing from the list cannot be sold.
public sealed class StoreCatalogue
{
    private readonly Dictionary<string, decimal> prices;

    public StoreCatalogue(string currency, IReadOnlyDictionary<string, decimal> prices)
    {
        Currency = currency;
        this.prices = new Dictionary<string, decimal>(prices, StringComparer.OrdinalIgnoreCase);
    }

    public string Currency { get; }

    public IReadOnlyCollection<string> Keys => prices.Keys;

    /// A price list of a few products; a file far past this is not ours.
    public const long MaxFileBytes = 1 << 20;

    public static StoreCatalogue Load(string file)
    {
        try
        {
            var read = BoundedFile.Read(file, MaxFileBytes);
            if (!read.IsRead)
            {
                throw new IOException(read.Problem ?? "the file does not exist");
            }

            var parsed = JsonSerializer.Deserialize(read.Bytes, CatalogueJson.Default.CatalogueFile);
            if (parsed?.Prices is { Count: > 0 } found && !string.IsNullOrWhiteSpace(parsed.Currency))
            {
                return new StoreCatalogue(parsed.Currency, found);
            }

            EngineLog.Error($"Store catalogue '{file}' lists no prices; nothing can be bought.");
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            EngineLog.Error($"Store catalogue '{file}' could not be read ({e.Message}); nothing can be bought.");
        }

        return new StoreCatalogue("USD", new Dictionary<string, decimal>());
    }

    /// The metadata of a product id, matched by the text after its last full stop; null when unlisted.
    public ProductMetadata? Find(string productId, string title)
    {
        var key = productId[(productId.LastIndexOf('.') + 1)..];
        if (!prices.TryGetValue(key, out var price))
        {
            return null;
        }

        var text = price.ToString("0.00", CultureInfo.InvariantCulture);
        return new ProductMetadata(price, Currency == "USD" ? "$" + text : text, Currency, title);
    }

    internal sealed class CatalogueFile
    {
        public string Currency { get; set; } = "";

        public Dictionary<string, decimal> Prices { get; set; } = [];
    }
}
