namespace Tarnvel.Common;

/// Which axes a rotation turns about: the object's own, or the world's.
public enum Space
{
    World,
    Self,
}
