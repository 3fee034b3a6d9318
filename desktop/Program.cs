using Purrnook.Engine;

namespace Purrnook.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // The window and command line arrive with the desktop backend; until then this steps the engine headless.
        using var runtime = new Runtime();
        runtime.Run(args.Length > 0 && int.TryParse(args[0], out var frames) ? frames : 60);
        return 0;
    }
}
