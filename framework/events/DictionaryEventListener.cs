/*
 * Binds dictionary payloads to DictionaryEvent as the channel and DictionaryEventResponse as the
 * reaction.
 */
namespace Tarnvel.Events;

public class DictionaryEventListener : BaseEventListener<Dictionary<string, object>, DictionaryEvent, DictionaryEventResponse>
{
}
