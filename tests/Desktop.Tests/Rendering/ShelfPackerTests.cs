/*
 * Checks a packer that hands out boxes inside a square and takes them back. One test fills and
 * partly empties it at random for many rounds, then expects the whole room to be on offer again.
 * The other pins down rounding and refusal with fixed sizes.
 */
namespace ClearToBoard.Desktop.Tests;

public class ShelfPackerTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void BoxesNeverOverlapAndAllTheRoomComesBackWhateverTheOrderTheyAreGivenIn(int columns)
    {
        const int side = 512, grain = 8;
        // The fixed seed repeats the same sequence on each run, so a failure can be reproduced.
        var (packer, random, held) = (new ShelfPacker(side, grain, columns), new Random(7), new List<PixelBox>());
        for (var round = 0; round < 40; round++)
        {
            // Texts are wide and low, pictures about square.
            while (packer.Take(random.Next(1, packer.Widest), random.Next(1, round % 2 == 0 ? 40 : 160)) is { } box)
            {
                Assert.True(box is { Left: >= 0, Bottom: >= 0, Right: <= side, Top: <= side }, $"{box} is outside.");
                Assert.True(box.Left % grain == 0 && box.Bottom % grain == 0, $"{box} is off the grain.");
                Assert.DoesNotContain(held, other => !other.Intersect(box).IsEmpty);
                held.Add(box);
            }

            // Of 10 boxes held, 6 go back and 4 stay scattered about, so the next round has to
            // fill gaps.
            foreach (var box in held.OrderBy(_ => random.Next()).Take(held.Count * 2 / 3).ToList())
            {
                packer.Give(box);
                held.Remove(box);
            }
        }

        Assert.True(held.Count > 0);
        foreach (var box in held)
            packer.Give(box);
        Assert.True(packer.IsEmpty);
        // One box of full height at the origin can be had only if the returned pieces have joined
        // up again.
        Assert.Equal(new PixelBox(0, 0, packer.Widest, side), packer.Take(packer.Widest, side));
    }

    [Fact]
    public void ABoxIsAtLeastAsLargeAsAskedAndOnlyWhatCannotFitIsRefused()
    {
        var packer = new ShelfPacker(64, 8);
        Assert.Null(packer.Take(65, 1));
        // With a grain of 8, 13 rounds up to 16 and so does 9.
        var box = packer.Take(13, 9)!.Value;
        Assert.True(box is { Width: 16, Height: 16 }, $"{box}");
        // 48 is what the first box leaves of 64, so this still fits.
        Assert.NotNull(packer.Take(48, 48));
        Assert.Null(packer.Take(64, 64));
    }
}
