using Purrnook.Editor;
using Purrnook.Game.Gameplay.Rooms;

namespace Purrnook.Game.Tests.Editor;

/// Each kind of edit on a shipped room: it changes the piece it names, by the amount asked, and
/// nothing beside it.
public sealed class RoomEditsTests : IDisposable
{
    private readonly RoomDocument document;
    private readonly string folder;

    public RoomEditsTests()
    {
        document = RoomTextTests.Open("03-bathroom", out folder);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private RoomFile Room => document.Room;

    // Where each piece sits, and what a move of it must leave alone.
    public static TheoryData<string, Piece, Func<RoomFile, (float, float)>, Func<RoomFile, (float, float)>> Moves => new()
    {
        { "an art piece", Piece.ArtOf("", 1), r => (r.Art[1].X, r.Art[1].Y), r => (r.Art[0].X, r.Art[0].Y) },
        { "the box", Piece.Box, r => (r.Box.X, r.Box.Y), r => (r.Cameras.Overview.X, r.Cameras.Overview.Y) },
        { "the overview", Piece.Overview, r => (r.Cameras.Overview.X, r.Cameras.Overview.Y), r => (r.Cameras.CloseUp.X, r.Cameras.CloseUp.Y) },
        { "the close-up", Piece.CloseUp, r => (r.Cameras.CloseUp.X, r.Cameras.CloseUp.Y), r => (r.Cameras.Overview.X, r.Cameras.Overview.Y) },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void AMoveShiftsItsPieceByTheStepAndLeavesTheOthers(string what, Piece piece, Func<RoomFile, (float, float)> at, Func<RoomFile, (float, float)> other)
    {
        var (x, y) = at(Room);
        var still = other(Room);

        Assert.Null(document.Apply(new MoveEdit(piece, 0.5f, -0.25f)));

        var (movedX, movedY) = at(Room);
        Assert.Equal(x + 0.5f, movedX, 3);
        Assert.Equal(y - 0.25f, movedY, 3);
        Assert.True(still == other(Room), $"moving {what} moved something else");
    }

    // The pan limits move sideways together, and a new width spreads them evenly about their middle.
    [Fact]
    public void ThePanLimitsMoveTogetherAndWidenAboutTheirMiddle()
    {
        var (min, max) = (Room.Pan.MinX, Room.Pan.MaxX);

        Assert.Null(document.Apply(new MoveEdit(Piece.Pan, 0.5f, 3f)));
        Assert.Equal(min + 0.5f, Room.Pan.MinX, 3);
        Assert.Equal(max + 0.5f, Room.Pan.MaxX, 3);

        Assert.Null(document.Apply(new ResizeEdit(Piece.Pan, 3f)));
        var middle = ((min + max) / 2f) + 0.5f;
        Assert.Equal(middle - 1.5f, Room.Pan.MinX, 3);
        Assert.Equal(middle + 1.5f, Room.Pan.MaxX, 3);
    }

    // T walks a zone's type from unique through every type in use (and one new one) back to unique.
    [Fact]
    public void TheNextTypeWalksPastTheHighestInUseThenBackToUnique()
    {
        var walked = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            Assert.Null(document.Apply(TypeEdit.Next(Room, "duck")));
            walked.Add(RoomTree.FindZone(Room, "duck")!.Type);
        }

        Assert.Equal([1, 2, 3, 0, 1], walked);
        Assert.Null(document.Apply(new TypeEdit("duck", 0)));
        Assert.Equal(0, RoomTree.FindZone(Room, "duck")!.Type);
    }

    // Taken out again, a zone leaves no empty list of children behind in the file.
    [Fact]
    public void UnnestingTheOnlyChildLeavesNoEmptyChildrenBehind()
    {
        Assert.Null(document.Apply(new NestEdit("duck", "soap")));
        Assert.Equal("soap", RoomTree.ParentOf(Room, "duck"));

        Assert.Null(document.Apply(new NestEdit("duck", null)));

        Assert.Null(RoomTree.ParentOf(Room, "duck"));
        Assert.Null(RoomTree.FindZone(Room, "soap")!.Children);
        Assert.DoesNotContain("children", document.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void ArtAddedUnderAZoneJoinsWhatItAlreadyReveals()
    {
        Assert.Null(document.Apply(new NestEdit("candle", "plant")));

        Assert.Null(document.Apply(new AddEdit("rooms/03-bathroom/soap", 1, 1, 0.5f, Owner: "plant")));

        var plant = RoomTree.FindZone(Room, "plant")!;
        Assert.Equal("plant", RoomTree.ParentOf(Room, "candle"));
        Assert.Equal("rooms/03-bathroom/soap", Assert.Single(plant.Children!.Art).Art);
    }

    // A zone the tutorial points at goes from the tutorial too, and the others stay in it.
    [Fact]
    public void DeletingAZoneTakesItOutOfTheTutorial()
    {
        var tutorial = RoomTextTests.Open("01-tutorial", out var other);
        try
        {
            Assert.Null(tutorial.Apply(new DeleteEdit(Piece.ZoneNamed("plant"))));

            Assert.Equal(["yarn", "bowl", "cushion-coral", "frame"], tutorial.Room.Tutorial!.Items);
        }
        finally
        {
            Directory.Delete(other, recursive: true);
        }
    }
}
