/*
 * Tests RandomImage, which fetches a picture over HTTP and puts it on the RawImage beside it.
 * Spawn builds such an image with a known previous texture, a PlaceholderServer supplies the
 * answer, and StepUntil runs frames until the image turns white. The image is black while a
 * request is pending and white once it is settled, whether it succeeded or not. Tests therefore
 * wait on the colour and then look at the texture, the log and the requested paths.
 */
using System.Buffers.Binary;
using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.Services;
using Purrnook.Engine.UI;
using Purrnook.Testing;
using SkiaSharp;
using Tarnvel.Common;

namespace Tarnvel.Framework.Tests.Common;

public sealed class RandomImageTests
{
    /// <summary>
    /// One shared instance, so Assert.Same can show that a failed fetch left this very texture in
    /// place.
    /// </summary>
    private static readonly Texture Previous = new("previous", 2, 2);

    private static byte[] Png(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(new SKColor(200, 120, 40));
        using var image = SKImage.FromBitmap(bitmap);
        return image.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    // A PNG whose header claims a picture far too large to decode; the pixels never follow.
    private static byte[] HugePngHeader()
    {
        // The 13 bytes of a PNG IHDR: width and height as big-endian integers, then bit depth 8
        // and colour type 6 (RGBA); the last three stay zero.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, 50_000);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), 50_000);
        header[8] = 8;
        header[9] = 6;
        // Type and data are gathered together because a PNG checksum covers both, but not the
        // length that precedes them.
        var chunk = new List<byte>("IHDR"u8.ToArray());
        chunk.AddRange(header);
        var crc = new byte[4];
        // The checksum is correct, so the picture has to be refused for its size and not for a
        // damaged header.
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32(chunk.ToArray()));
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, 13);
        return [.. new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, .. length, .. chunk, .. crc];
    }

    private static uint Crc32(byte[] data)
    {
        // The CRC-32 that PNG uses, worked bit by bit without a table: it starts with all bits set
        // and is inverted at the end.
        var crc = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
            }
        }

        return ~crc;
    }

    private static RawImage Spawn(EngineFixture engine, string host)
    {
        var image = engine.Spawn(() =>
        {
            var rect = RectTransform.Create("picture");
            rect.SizeDelta = new Vector2(300, 200);
            var raw = rect.SceneObject.Add<RawImage>();
            // Texture and host are set in the builder, before the lifecycle starts, so RandomImage
            // finds both when it begins. The size of 300 by 200 shows up again in the requested
            // path.
            raw.Texture = Previous;
            rect.SceneObject.Add<RandomImage>().host = host;
            return rect.SceneObject;
        });
        return image.Get<RawImage>()!;
    }

    private static void StepUntil(EngineFixture engine, Func<bool> done)
    {
        // Real loopback traffic: step frames until the answer has landed, with a generous bound.
        for (var i = 0; i < 1000 && !done(); i++)
        {
            engine.Step();
            // The pause gives the server's thread time to work. A thousand rounds wait for at
            // least five seconds, after which the method returns without failing, so callers check
            // the condition again themselves.
            Thread.Sleep(5);
        }
    }

    [Fact]
    public void APictureOfTheImagesSizeReplacesTheTexture()
    {
        using var server = new PlaceholderServer(200, Png(30, 20));
        using var engine = new EngineFixture();
        var image = Spawn(engine, server.Address);
        Assert.Equal(new Color(0, 0, 0, 1), image.Color);

        StepUntil(engine, () => image.Color == Color.White);

        Assert.Equal(Color.White, image.Color);
        // The texture takes the size of the picture served, 30 by 20, and not the 300 by 200 that
        // was asked for.
        Assert.Equal((30, 20), (image.Texture!.Width, image.Texture.Height));
        // The first four bytes are one pixel in RGBA order, the colour Png fills with.
        Assert.Equal([200, 120, 40, 255], image.Texture.Pixels![..4]);
        var path = Assert.Single(server.Paths);
        // The seed differs from run to run and is matched only as a number; the last two parts are
        // the image's SizeDelta.
        Assert.Matches(@"^/seed/[0-9.E-]+/300/200$", path);
    }

    // The huge body runs to megabytes, so the table holds builders and the listing sees only the names.
    private static readonly Dictionary<string, (int Status, Func<byte[]> Body)> RefusedAnswers = new()
    {
        ["missing"] = (404, () => Png(4, 4)),
        ["garbage"] = (200, () => "<html>not a picture</html>"u8.ToArray()),
        ["huge picture"] = (200, HugePngHeader),
        ["huge body"] = (200, () => new byte[PictureDecoder.MaxBytes + 1]),
    };

    /// <summary>
    /// Yields only the keys; each test case looks up its status and builds its body by name.
    /// </summary>
    public static TheoryData<string> Refusals => new(RefusedAnswers.Keys);

    [Theory]
    [MemberData(nameof(Refusals))]
    public void AnAnswerThatIsNoUsablePictureKeepsThePreviousTexture(string why)
    {
        var (status, body) = RefusedAnswers[why];
        using var server = new PlaceholderServer(status, body());
        using var engine = new EngineFixture();
        var image = Spawn(engine, server.Address);

        StepUntil(engine, () => image.Color == Color.White);

        Assert.True(image.Color == Color.White, why);
        Assert.Same(Previous, image.Texture);
        // Each kind of refusal ends in one information line and no error, since the game can go on
        // with the old picture.
        Assert.Single(engine.Log.Infos, l => l.StartsWith("No placeholder picture for 'picture'"));
        Assert.Empty(engine.Log.Errors);
    }

    [Fact]
    public void OfflineItAsksNothingAndSaysSoOnce()
    {
        using var server = new PlaceholderServer(200, Png(4, 4));
        // The server is running and would answer, so an empty path list below shows that the
        // reachability check alone held the request back.
        using var engine = EngineFixture.With(root => new RuntimeOptions { DataDirectory = root, Reachability = () => NetworkReachability.NotReachable });
        var image = Spawn(engine, server.Address);
        engine.Step(5);

        Assert.Equal(Color.White, image.Color);
        Assert.Same(Previous, image.Texture);
        Assert.Contains(engine.Log.Infos, l => l.Contains("not reachable"));
        Assert.Single(engine.Log.Lines);
        // A request sent by mistake would arrive on another thread, so it gets a moment to show up
        // before the list is checked.
        Thread.Sleep(50);
        Assert.Empty(server.Paths);
    }

    [Fact]
    public void AServerThatNeverAnswersIsGivenUpAfterTheTimeout()
    {
        using var server = new PlaceholderServer(200, null);
        using var engine = new EngineFixture();
        var image = Spawn(engine, server.Address);

        // Frames of a quarter second: the timeout is counted on the game's clock, not the wall clock.
        engine.Step((int)(RandomImage.TimeoutSeconds * 4) - 4, 0.25f);
        // At a quarter second a frame, four frames fewer than the timeout is one second short of
        // it, so the image must still be waiting.
        Assert.Equal(new Color(0, 0, 0, 1), image.Color);
        // Eight more frames end one second past the timeout, which leaves a margin on both sides
        // of the exact frame.
        engine.Step(8, 0.25f);

        Assert.Equal(Color.White, image.Color);
        Assert.Single(engine.Log.Infos, l => l.Contains("no answer in time"));
    }
}
