using System.Text.Json.Serialization;
using Purrnook.Platform.Notifications;
using Purrnook.Platform.Store;

namespace Purrnook.Platform;

// The platform's files read and written by code made at build time, so a start discovers no types by
// reflection before the first frame. Each context carries exactly the options its files were always
// read and written with, so the bytes stay the same.

/// The store's price list: names matched whatever their case.
[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true)]
[JsonSerializable(typeof(StoreCatalogue.CatalogueFile))]
internal sealed partial class CatalogueJson : JsonSerializerContext;

/// The receipts of this machine's purchases, in the default options.
[JsonSerializable(typeof(List<Receipt?>))]
internal sealed partial class ReceiptsJson : JsonSerializerContext;

/// The notification centre's state, indented.
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(NotificationState))]
internal sealed partial class NotificationStateJson : JsonSerializerContext;
