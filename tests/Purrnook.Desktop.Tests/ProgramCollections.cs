namespace Purrnook.Desktop.Tests;

/// Collections of test classes that run the game or a script as a program of its own and touch no
/// engine state in the test process, so each runs beside the in-process tests and beside each other:
/// their time is the programs' start-up, and the machine has cores to spare for it.
internal static class ProgramCollections
{
    public const string Executable = "the executable";

    public const string PlayersSave = "the executable over a player's save";

    public const string HostileDataFiles = "the executable over hostile data files";

    public const string InstallScript = "the install script";
}
