using Purrnook.Engine.InputEvents;

namespace Purrnook.Engine.Tests.Pointer;

/// Files dropped on the window and characters typed reach the game in the next frame, for that frame
/// only, so nothing acts on one drop or one letter twice.
public sealed class DropAndTextInputTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void ADropShowsInTheNextFrameOnlyWithEveryFileInOrder()
    {
        var input = new InputState();
        input.DropFiles(["/a/one.purrnook-room"]);
        input.DropFiles(["/b/two.svg"]);
        Assert.Empty(input.DroppedFiles);

        input.BeginFrame(Frame);
        var first = input.DroppedFiles.ToList();
        input.BeginFrame(Frame);

        Assert.Equal(["/a/one.purrnook-room", "/b/two.svg"], first);
        Assert.Empty(input.DroppedFiles);
    }

    [Fact]
    public void TextTypedBetweenFramesIsOneStringForOneFrame()
    {
        var input = new InputState();
        input.AddText("k");
        input.AddText("é");
        input.BeginFrame(Frame);
        var typed = input.TypedText;
        input.BeginFrame(Frame);

        Assert.Equal(("ké", ""), (typed, input.TypedText));
    }
}
