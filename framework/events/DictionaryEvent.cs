/*
 * Carries a string-keyed dictionary; LevelManager raises its four analytics reports through this
 * type.
 */
namespace Tarnvel.Events;

public class DictionaryEvent : BaseEvent<Dictionary<string, object>>
{
}
