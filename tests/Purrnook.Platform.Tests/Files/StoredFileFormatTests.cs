/*
 * Holds the notification state and the store catalogue to the file formats that reflection-based
 * JSON reads and writes. One test writes a state with a reflection serializer, opens it through
 * DesktopNotificationCenter and compares the bytes afterwards. The others load price lists through
 * StoreCatalogue and compare them with the raw JSON or with known values. Files made here live in
 * the fixture's temporary folder, which Dispose removes.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Purrnook.Engine.Services;
using Purrnook.Platform.Notifications;
using Purrnook.Platform.Store;
using Purrnook.Testing;

namespace Purrnook.Platform.Tests.Files;

/// The platform's files, read and written by code made at build time, against what reflection over the
/// same types with the options earlier builds used wrote: the same values, the same bytes.
public sealed class StoredFileFormatTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void AnEarlierNotificationStateReadsBackAndIsWrittenBackByteForByte()
    {
        // The sample mixes non-ASCII text, a repeating and a one-time entry, and fire times with
        // and without a UTC kind, since each can serialize differently.
        var earlier = new NotificationState
        {
            Granted = ["android.permission.POST_NOTIFICATIONS"],
            Channels = [new NotificationChannel("default_channel", "Default «Channel»", 3, "Generic notifications")],
            Scheduled =
            [
                new LocalNotification("default_channel", "Good Evening!", "Come back ♥", new DateTime(2026, 12, 23, 20, 0, 0), TimeSpan.FromDays(1)),
                new LocalNotification("default_channel", "Once", "x", new DateTime(2026, 12, 24, 8, 30, 15, DateTimeKind.Utc), null),
            ],
        };
        var file = Path.Combine(engine.DataRoot, DesktopNotificationCenter.FileName);
        // The explicit resolver makes this serializer use reflection, which keeps the expected
        // bytes independent of the generated code under test.
        var bytes = JsonSerializer.SerializeToUtf8Bytes(earlier, new JsonSerializerOptions { WriteIndented = true, TypeInfoResolver = new DefaultJsonTypeInfoResolver() });
        File.WriteAllBytes(file, bytes);

        var center = new DesktopNotificationCenter(file, new NoPresenter(), () => new DateTime(2026, 12, 23, 19, 0, 0));
        Assert.True(center.HasPermission("android.permission.POST_NOTIFICATIONS"));
        Assert.Equal(earlier.Scheduled, center.Scheduled);
        center.CancelAllDisplayed();

        // Comparing bytes rather than values makes property order, indentation and character
        // escaping count too.
        Assert.Equal(bytes, File.ReadAllBytes(file));
    }

    [Fact]
    public void TheShippedPriceListReadsAsReflectionReadsIt()
    {
        var file = Path.Combine(ContentFolder.Locate(), "settings", "store.json");

        var catalogue = StoreCatalogue.Load(file);

        using var earlier = JsonDocument.Parse(File.ReadAllBytes(file));
        // Single throws when the list has no prices object, or two that differ only by case.
        var prices = earlier.RootElement.EnumerateObject().Single(p => p.Name.Equals("prices", StringComparison.OrdinalIgnoreCase)).Value;
        // Without this check two empty lists would compare equal and the loop below would test
        // nothing.
        Assert.NotEmpty(catalogue.Keys);
        // Both sides are sorted because only the set of names matters, not their order in the
        // file.
        Assert.Equal(prices.EnumerateObject().Select(p => p.Name).Order(StringComparer.OrdinalIgnoreCase), catalogue.Keys.Order(StringComparer.OrdinalIgnoreCase));
        foreach (var price in prices.EnumerateObject())
        {
            // The catalogue is keyed by the short name, yet Find takes a full product id such as
            // com.game. plus that name.
            Assert.Equal(price.Value.GetDecimal(), catalogue.Find("com.game." + price.Name, "t")!.LocalizedPrice);
        }
    }

    [Fact]
    public void NamesOfAnyCaseStillReadInAPriceList()
    {
        var file = Path.Combine(engine.DataRoot, "store.json");
        File.WriteAllText(file, """{ "CURRENCY": "EUR", "prices": { "coins_small": 0.99 } }""");

        var catalogue = StoreCatalogue.Load(file);

        Assert.Equal("EUR", catalogue.Currency);
        Assert.Equal(0.99m, catalogue.Find("x.coins_small", "t")!.LocalizedPrice);
    }

    /// <summary>
    /// Returns no id for what it is asked to show and ignores closing, so the test needs no
    /// desktop.
    /// </summary>
    private sealed class NoPresenter : INotificationPresenter
    {
        public uint? Show(string title, string text) => null;

        public void Close(uint id)
        {
        }

        public void CloseAll(IReadOnlyList<uint> ids)
        {
        }
    }
}
