using Purrnook.Game.Gameplay.Rooms;

namespace Purrnook.Editor;

/// One change to a room. <see cref="Apply"/> changes the room and returns null, or leaves it untouched
/// and returns the short reason the change would make an impossible room.
public abstract record RoomEdit
{
    public abstract string? Apply(RoomFile room);
}

/// Moves a piece by (dx, dy) world units; a zone takes what it reveals along, a framing moves its centre,
/// the pan limits shift sideways.
public sealed record MoveEdit(Piece Piece, float Dx, float Dy) : RoomEdit
{
    public override string? Apply(RoomFile room)
    {
        switch (Piece.Kind)
        {
            case PieceKind.Zone:
                if (RoomTree.FindZone(room, Piece.Zone) is not { } zone)
                {
                    return RoomTree.Missing(Piece);
                }

                RoomTree.Shift(zone, Dx, Dy);
                return null;
            case PieceKind.Art:
                if (RoomTree.FindArt(room, Piece) is not { } art)
                {
                    return RoomTree.Missing(Piece);
                }

                (art.X, art.Y) = (RoomTree.Snap(art.X + Dx), RoomTree.Snap(art.Y + Dy));
                return null;
            case PieceKind.Box:
                (room.Box.X, room.Box.Y) = (RoomTree.Snap(room.Box.X + Dx), RoomTree.Snap(room.Box.Y + Dy));
                return null;
            case PieceKind.Overview or PieceKind.CloseUp:
                var framing = Piece.Kind == PieceKind.Overview ? room.Cameras.Overview : room.Cameras.CloseUp;
                (framing.X, framing.Y) = (RoomTree.Snap(framing.X + Dx), RoomTree.Snap(framing.Y + Dy));
                return null;
            default:
                (room.Pan.MinX, room.Pan.MaxX) = (RoomTree.Snap(room.Pan.MinX + Dx), RoomTree.Snap(room.Pan.MaxX + Dx));
                return null;
        }
    }
}

/// Sets a piece's height in world units (a framing's half height; the pan limits' width).
public sealed record ResizeEdit(Piece Piece, float Height) : RoomEdit
{
    public override string? Apply(RoomFile room)
    {
        var height = RoomTree.Snap(Height);
        if (!(height > 0f) || !float.IsFinite(height))
        {
            return $"{Piece}: a height must be more than zero";
        }

        switch (Piece.Kind)
        {
            case PieceKind.Zone when RoomTree.FindZone(room, Piece.Zone) is { } zone:
                zone.Height = height;
                return null;
            case PieceKind.Art when RoomTree.FindArt(room, Piece) is { } art:
                art.Height = height;
                return null;
            case PieceKind.Box:
                room.Box.Height = height;
                return null;
            case PieceKind.Overview:
                room.Cameras.Overview.Size = height;
                return null;
            case PieceKind.CloseUp:
                room.Cameras.CloseUp.Size = height;
                return null;
            case PieceKind.Pan:
                var middle = (room.Pan.MinX + room.Pan.MaxX) / 2f;
                (room.Pan.MinX, room.Pan.MaxX) = (RoomTree.Snap(middle - (height / 2f)), RoomTree.Snap(middle + (height / 2f)));
                return null;
            default:
                return RoomTree.Missing(Piece);
        }
    }
}

/// Raises (positive) or lowers a piece's drawing order.
public sealed record OrderEdit(Piece Piece, int By) : RoomEdit
{
    public override string? Apply(RoomFile room)
    {
        switch (Piece.Kind)
        {
            case PieceKind.Zone when RoomTree.FindZone(room, Piece.Zone) is { } zone:
                zone.Order += By;
                return null;
            case PieceKind.Art when RoomTree.FindArt(room, Piece) is { } art:
                art.Order += By;
                return null;
            default:
                return Piece.Kind is PieceKind.Zone or PieceKind.Art ? RoomTree.Missing(Piece) : $"{Piece} has no drawing order";
        }
    }
}

/// Sets a zone's interchangeable type: 0 unique, a positive number shared with the zones it swaps with.
public sealed record TypeEdit(string Zone, int Type) : RoomEdit
{
    /// The next type in the cycle 0, 1, ..., one past the highest in use, 0.
    public static TypeEdit Next(RoomFile room, string zone)
    {
        var current = RoomTree.FindZone(room, zone)?.Type ?? 0;
        var highest = RoomTree.AllZones(room).Where(z => z.Name != zone).Select(z => z.Type).DefaultIfEmpty(0).Max();
        return new TypeEdit(zone, current > highest ? 0 : current + 1);
    }

    public override string? Apply(RoomFile room)
    {
        if (Type < 0)
        {
            return $"zone \"{Zone}\": a type cannot be negative";
        }

        if (RoomTree.FindZone(room, Zone) is not { } zone)
        {
            return RoomTree.Missing(Piece.ZoneNamed(Zone));
        }

        zone.Type = Type;
        return null;
    }
}

/// Puts a zone (with what it reveals) under another zone, shown once that one is filled; a null parent
/// brings it back to the room's top level.
public sealed record NestEdit(string Zone, string? Parent) : RoomEdit
{
    public override string? Apply(RoomFile room)
    {
        if (RoomTree.FindZone(room, Zone) is not { } zone)
        {
            return RoomTree.Missing(Piece.ZoneNamed(Zone));
        }

        List<ZoneEntry> target;
        if (Parent == null)
        {
            target = room.Zones;
        }
        else if (RoomTree.FindZone(room, Parent) is not { } parent)
        {
            return RoomTree.Missing(Piece.ZoneNamed(Parent));
        }
        else if (parent == zone || RoomTree.Contains(zone, parent))
        {
            return $"zone \"{Zone}\" cannot go under \"{Parent}\": that would nest it inside itself";
        }
        else
        {
            target = (parent.Children ??= new RoomContent()).Zones;
        }

        var (owner, list) = RoomTree.ListHolding(room, zone)!.Value;
        if (list == target)
        {
            return null;
        }

        list.Remove(zone);
        if (owner?.Children is { Zones.Count: 0, Art.Count: 0, Unknown: null })
        {
            owner.Children = null;
        }

        target.Add(zone);
        return null;
    }
}

/// Adds an art piece (Zone null) or a zone showing the given art, centred at (x, y).
public sealed record AddEdit(string Art, float X, float Y, float Height, string? Zone = null, string? Owner = null) : RoomEdit
{
    public override string? Apply(RoomFile room)
    {
        if (string.IsNullOrWhiteSpace(Art))
        {
            return "a piece needs art: pick a picture first";
        }

        if (!(RoomTree.Snap(Height) > 0f))
        {
            return "a height must be more than zero";
        }

        if (Zone == null)
        {
            var list = Owner == null ? room.Art : RoomTree.FindZone(room, Owner) is { } owner ? (owner.Children ??= new RoomContent()).Art : null;
            if (list == null)
            {
                return RoomTree.Missing(Piece.ZoneNamed(Owner!));
            }

            list.Add(new ArtLayer { Art = Art, X = RoomTree.Snap(X), Y = RoomTree.Snap(Y), Height = RoomTree.Snap(Height), Order = 10 });
            return null;
        }

        if (string.IsNullOrWhiteSpace(Zone) || RoomTree.FindZone(room, Zone) != null)
        {
            return $"a zone needs a name no other zone has (\"{Zone}\" is taken)";
        }

        room.Zones.Add(new ZoneEntry { Name = Zone, Art = Art, X = RoomTree.Snap(X), Y = RoomTree.Snap(Y), Height = RoomTree.Snap(Height), Order = 20 });
        return null;
    }
}

/// Removes a zone (with what it reveals) or an art piece; the box, framings and pan limits stay.
public sealed record DeleteEdit(Piece Piece) : RoomEdit
{
    public override string? Apply(RoomFile room)
    {
        switch (Piece.Kind)
        {
            case PieceKind.Zone when RoomTree.FindZone(room, Piece.Zone) is { } zone:
                RoomTree.ListHolding(room, zone)!.Value.List.Remove(zone);
                room.Tutorial?.Items.RemoveAll(name => name == zone.Name);
                return null;
            case PieceKind.Art when RoomTree.ArtList(room, Piece.Zone) is { } list && Piece.Index >= 0 && Piece.Index < list.Count:
                list.RemoveAt(Piece.Index);
                return null;
            case PieceKind.Zone or PieceKind.Art:
                return RoomTree.Missing(Piece);
            default:
                return $"the {Piece} is part of every room and cannot be deleted";
        }
    }
}
