using SumTower.Desktop.Rendering;

namespace SumTower.Desktop.Tests.Art;

/// <summary>The looks every player owns from the start keep their pictures, pixel for pixel, however the tables grow.</summary>
public sealed class SkinRowZeroTests
{
    [Theory]
    [InlineData("tower/0", 15115559146681579417UL)]
    [InlineData("hero/0", 11005626773385915077UL)]
    [InlineData("hero/0/death", 10319479875840666295UL)]
    public void RowZeroPaintsExactlyAsItAlwaysHas(string key, ulong fingerprint)
    {
        var art = Renderer.CreateLibrary().Paint(key)!;
        Assert.Equal(fingerprint, Fingerprint(art.Pixels));
    }

    /// <summary>FNV-1a over every channel of every pixel.</summary>
    private static ulong Fingerprint(SumTower.Desktop.Art.Rgba[] pixels)
    {
        ulong h = 14695981039346656037UL;
        foreach (var p in pixels)
        {
            foreach (byte b in new[] { p.R, p.G, p.B, p.A })
            {
                h = (h ^ b) * 1099511628211UL;
            }
        }

        return h;
    }
}
