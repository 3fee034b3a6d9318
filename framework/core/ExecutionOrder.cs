namespace Tarnvel.Core;

/// Run orders of framework components (lower runs earlier), given to the engine with [RunOrder].
public static class ExecutionOrder
{
    public const int First = -3;
    public const int Second = -2;
    public const int Third = -1;
    public const int Default = 0;
    public const int Last = 100;
}
