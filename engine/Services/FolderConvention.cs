namespace Purrnook.Engine.Services;

/// Which system's habits decide where an application keeps its files. Linux and the BSDs share the
/// XDG base directories; Windows and macOS each have their own places.
public enum FolderConvention
{
    Xdg,
    Windows,
    MacOS,
}
