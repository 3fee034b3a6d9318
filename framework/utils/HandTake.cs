/*
 * Names four directions plus Null; a default value is Right, not Null.
 */
namespace _Root.Scripts.Pattern;

public enum HandTake
{
    Right = 0,
    Left = 1,
    Up = 2,
    Down = 3,
    Null = 4,
}
