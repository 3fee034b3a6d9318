/*
 * Numbers three outfit states explicitly; a default value is Lock.
 */
namespace _Root.Scripts.Pattern;

public enum OutfitState
{
    Lock = 0,
    Unlock = 1,
    Own = 2,
}
