/*
 * Loads each game scene at several window shapes and compares the proportions at which pictures
 * and sprites are drawn with those of their art. UI images are measured by the rectangle their art
 * fills, world sprites by their size. Mismatches are gathered as text over all the scenes and
 * asserted empty at the end, so one run reports them all.
 */
using SumTower.Desktop.Rendering;
using SumTower.Engine;
using SumTower.Game;

namespace SumTower.Desktop.Tests.Rendering;

/// <summary>Round things stay round: no scene draws a picture or a sprite at another shape than it was painted.</summary>
public sealed class ArtProportionTests
{
    private static readonly Desktop.Art.ArtLibrary Library = Renderer.CreateLibrary();

    // panels, buttons, bars and frames are painted to be drawn at any shape
    private static readonly string[] Stretchable = [ArtKeys.Panel, ArtKeys.WidePanel, ArtKeys.Button, ArtKeys.ButtonBlue, ArtKeys.ButtonRed, ArtKeys.BarBack, ArtKeys.BarFill, ArtKeys.TargetFrame, ArtKeys.TrainingBoard];

    /// <summary>The shapes differ by more than a few per cent.</summary>
    private static bool Distorted(float artW, float artH, float w, float h) =>
        w > 0f && h > 0f && MathF.Abs(MathF.Log(artW / artH / (w / h))) > 0.06f;

    /// <summary>
    /// From 4:3 to very wide, since a layout that follows the window can distort at one shape and
    /// not at another.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void EveryPictureAndSpriteKeepsItsPaintedProportions(int width, int height)
    {
        using var host = new GameHost(new GameHostOptions
        {
            BuildList = GameScenes.BuildList(),
            ExtraScenes = GameScenes.ExtraScenes(),
            ScreenWidth = width,
            ScreenHeight = height,
        });
        // A set, so a problem that repeats is listed once, in a stable order.
        var problems = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var name in GameScenes.BuildList().Concat(GameScenes.ExtraScenes()).Select(s => s.Name))
        {
            host.LoadScene(name);
            host.Step(2);
            foreach (var image in host.Components<Image>())
            {
                // Art missing from the library has no proportions to compare and is skipped here.
                if (string.IsNullOrEmpty(image.sprite) || Stretchable.Contains(image.sprite) || Library.Find(image.sprite) is not { } art)
                {
                    continue;
                }

                // The picture is judged by the area its art fills, not by its layout box. The cast
                // keeps the division from being an integer one, where 300 / 200 would be 1.
                var drawn = image.ArtRect(image.GetComponent<RectTransform>()!.GetScreenRect(), art.Width / (float)art.Height);
                // Distorted takes the logarithm of the ratio between the two shapes, so too wide
                // and too tall count alike. Square art drawn 106x100 passes (0.058) and 107x100
                // fails (0.068); an empty rectangle is not counted as distorted.
                if (Distorted(art.Width, art.Height, drawn.width, drawn.height))
                {
                    problems.Add($"{name}: picture {image.gameObject.name} ({image.sprite}, {art.Width}x{art.Height}) drawn {drawn.width:0}x{drawn.height:0}");
                }
            }

            foreach (var sprite in host.Components<SpriteRenderer>())
            {
                // Only the ratio of the sides matters, so the sprite's size need not be in the
                // same units as the art's pixels. Stretchable art gets no exemption here.
                if (!string.IsNullOrEmpty(sprite.sprite) && Library.Find(sprite.sprite) is { } art && Distorted(art.Width, art.Height, sprite.size.X, sprite.size.Y))
                {
                    problems.Add($"{name}: sprite {sprite.gameObject.name} ({sprite.sprite}, {art.Width}x{art.Height}) sized {sprite.size.X:0.##}x{sprite.size.Y:0.##}");
                }
            }
        }

        Assert.Empty(problems);
    }
}
