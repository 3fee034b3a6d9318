/*
 * Closes BaseEventResponse over the same dictionary type that DictionaryEvent carries.
 */
namespace Tarnvel.Events;

public class DictionaryEventResponse : BaseEventResponse<Dictionary<string, object>>
{
}
