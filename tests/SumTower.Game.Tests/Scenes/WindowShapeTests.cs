using SumTower.Engine;

namespace SumTower.Game.Tests.Scenes;

public sealed class WindowShapeTests
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void TheStoryFillsTheWindowWithoutStretchingItsPictures(int width, int height)
    {
        using var host = GameTestHost.WithScene("MainMenu", width: width, height: height);
        host.Step(2);
        Assert.True(host.FindAny("CutScene")!.activeSelf);

        // the caption's band runs from edge to edge
        var band = host.FindAny("CaptionBack")!.GetComponent<RectTransform>()!.GetScreenRect();
        Assert.Equal(0f, band.xMin, 1);
        Assert.Equal(width, band.xMax, 1);

        // each picture and the menu's sky cover the window at their painted shape: 16:9, cut back at the edges
        string[] pictures = ["Picture1", "Picture2", "Picture3", "Background"];
        foreach (string name in pictures)
        {
            var image = host.FindAny(name)!.GetComponent<Image>()!;
            var box = image.GetComponent<RectTransform>()!.GetScreenRect();
            var drawn = image.ArtRect(box, 16f / 9f);
            Assert.Equal(16f / 9f, drawn.width / drawn.height, 3);
            Assert.True(drawn.xMin <= 0.01f && drawn.yMin <= 0.01f && drawn.xMax >= width - 0.01f && drawn.yMax >= height - 0.01f, $"{name} leaves the window uncovered: {drawn}");
        }
    }
}
