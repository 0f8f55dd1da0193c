/*
 * Checks where rectangles land for given anchors, pivots, offsets, scales and screen shapes. Most
 * tests build a canvas in a fresh run, place rectangles with UiKit.Rect, change their anchors and
 * compare the result through SameRect. Coordinates start at the lower left with Y pointing up. At
 * 1280x720 the canvas scale is 1, so world rectangles can be read as pixels; tests at other sizes
 * compare screen rectangles instead.
 */
using System.Numerics;

namespace SumTower.Engine.Tests.Visuals;

[Collection(VisualsCollection.Name)]
public sealed class UiLayoutTests
{
    /// <summary>
    /// Compares each edge value on its own, since the layout arithmetic leaves small float errors.
    /// Callers that go through a canvas scale pass a wider tolerance.
    /// </summary>
    private static void SameRect(Rect expected, Rect actual, float tolerance = 0.01f)
    {
        Assert.True(
            MathF.Abs(expected.x - actual.x) <= tolerance && MathF.Abs(expected.y - actual.y) <= tolerance
            && MathF.Abs(expected.width - actual.width) <= tolerance && MathF.Abs(expected.height - actual.height) <= tolerance,
            $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// The size is the anchor span plus sizeDelta, and the pivot sits at the anchor point plus
    /// anchoredPosition. In the fourth row, 1280 - 20 gives 1260 and 720 - 40 gives 680; centred on
    /// 640, 360 that starts at 10, 20. In the sixth, the pivot is the top right corner at 1270,
    /// 710, so a 200x100 box starts at 1070, 610.
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> rect on a 1280x720 canvas
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 590f, 335f, 100f, 50f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 20f, -10f, 100f, 50f, 610f, 325f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 0f, 0f, 1280f, 720f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -40f, 10f, 20f, 1260f, 680f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 10f, 20f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -10f, 200f, 100f, 1070f, 610f, 200f, 100f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 0f, 0f, 80f, 0f, 640f, 1280f, 80f)]
    [InlineData(0f, 0f, 0f, 1f, 0f, 0.5f, 30f, 0f, 120f, -100f, 30f, 50f, 120f, 620f)]
    [InlineData(0.25f, 0.25f, 0.75f, 0.75f, 0f, 0f, 0f, 0f, 0f, 0f, 320f, 180f, 640f, 360f)]
    public void AnchorsPivotAndSizeLayOutAgainstTheCanvas(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY,
        float sizeX, float sizeY, float x, float y, float w, float h)
    {
        using var run = UiKit.NewRun();
        var canvas = UiKit.NewCanvas();
        var rt = UiKit.Rect("r", canvas.transform, new Vector2(posX, posY), new Vector2(sizeX, sizeY));
        // UiKit.Rect has already set the position and size. Changing the anchors must leave those
        // two values alone, as the expected rectangle is worked out from them.
        rt.anchorMin = new Vector2(minX, minY);
        rt.anchorMax = new Vector2(maxX, maxY);
        rt.pivot = new Vector2(pivotX, pivotY);

        SameRect(new Rect(x, y, w, h), rt.GetWorldRect());
        Assert.Equal(new Vector2(w, h), rt.size);
    }

    [Fact]
    public void ChildrenLayOutInTheirParentAndFollowItsScaleAboutThePivot()
    {
        using var run = UiKit.NewRun();
        var canvas = UiKit.NewCanvas();
        var panel = UiKit.Rect("panel", canvas.transform, Vector2.Zero, new Vector2(400f, 200f));
        var corner = UiKit.Rect("corner", panel.transform, new Vector2(-10f, -10f), new Vector2(50f, 30f));
        // Anchors and pivot all at the top right make the position an inset: the panel's corner at
        // 840, 460 less 10 gives 830, 450, and less the 50x30 size gives 780, 420.
        corner.anchorMin = corner.anchorMax = corner.pivot = Vector2.One;
        var strip = UiKit.Rect("strip", panel.transform, Vector2.Zero, new Vector2(-20f, 40f));
        strip.anchorMin = Vector2.Zero;
        strip.anchorMax = new Vector2(1f, 0f);
        strip.pivot = new Vector2(0.5f, 0f);

        SameRect(new Rect(440f, 260f, 400f, 200f), panel.GetWorldRect());
        SameRect(new Rect(780f, 420f, 50f, 30f), corner.GetWorldRect());
        SameRect(new Rect(450f, 260f, 380f, 40f), strip.GetWorldRect());

        // Scaling works about the panel's central pivot at 640, 360. The corner's pivot lies 190,
        // 90 from there, which doubles to 380, 180 and lands at 1020, 540; less the doubled size
        // of 100x60 that gives 920, 480.
        panel.transform.localScale = new Vector3(2f, 2f, 1f);
        SameRect(new Rect(240f, 160f, 800f, 400f), panel.GetWorldRect());
        SameRect(new Rect(920f, 480f, 100f, 60f), corner.GetWorldRect());
    }

    [Fact]
    public void AnObjectWithoutItsOwnRectangleIsPassedThrough()
    {
        using var run = UiKit.NewRun();
        var canvas = UiKit.NewCanvas();
        var panel = UiKit.Rect("panel", canvas.transform, Vector2.Zero, new Vector2(400f, 200f));
        // The group gets no RectTransform of its own, so its image takes the panel's rectangle and
        // the child anchors to the panel's lower left corner at 440, 260.
        var group = new GameObject("group");
        group.transform.SetParent(panel.transform, false);
        var image = group.AddComponent<Image>();
        var child = UiKit.Rect("child", group.transform, Vector2.Zero, new Vector2(10f, 10f));
        child.anchorMin = Vector2.Zero;
        child.anchorMax = Vector2.Zero;
        child.pivot = Vector2.Zero;

        SameRect(panel.GetWorldRect(), image.GetWorldRect());
        SameRect(new Rect(440f, 260f, 10f, 10f), child.GetWorldRect());
    }

    /// <summary>
    /// Scale is measured against 1280x720. For 960x720 the width ratio is 0.75 and the height ratio
    /// 1; match 0 takes the first, match 1 the second, and 0.5 gives their geometric mean, the
    /// square root of 0.75, not the average 0.875.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.5f, 1f)]
    [InlineData(2560, 1440, 0.5f, 2f)]
    [InlineData(640, 360, 0f, 0.5f)]
    [InlineData(960, 720, 0f, 0.75f)]
    [InlineData(960, 720, 1f, 1f)]
    [InlineData(960, 720, 0.5f, 0.8660254f)]
    [InlineData(2000, 900, 1f, 1.25f)]
    public void TheCanvasScalesToTheScreenMatchingWidthOrHeight(int width, int height, float match, float scale)
    {
        using var run = UiKit.NewRun(width, height);
        var canvas = UiKit.NewCanvas();
        canvas.matchWidthOrHeight = match;
        Assert.Equal(scale, canvas.scaleFactor, 4);
        Assert.Equal(width / scale, canvas.size.X, 2);
        Assert.Equal(height / scale, canvas.size.Y, 2);

        // a full-stretch panel covers the screen exactly, whatever the scale
        var full = UiKit.Rect("full", canvas.transform, Vector2.Zero, Vector2.Zero);
        full.StretchToParent();
        SameRect(new Rect(0f, 0f, width, height), full.GetScreenRect(), 0.05f);
    }

    [Fact]
    public void OffsetsMoveTheCornersOfAStretchedRectangle()
    {
        using var run = UiKit.NewRun();
        var canvas = UiKit.NewCanvas();
        var rt = UiKit.Rect("r", canvas.transform, Vector2.Zero, Vector2.Zero);
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        // The offsets are measured from the lower and upper anchors, so the right edge is 1280 -
        // 30 = 1250 and the top 720 - 40 = 680. Setting the second offset must not disturb the
        // first, which is why both are read back.
        rt.offsetMin = new Vector2(10f, 20f);
        rt.offsetMax = new Vector2(-30f, -40f);

        SameRect(new Rect(10f, 20f, 1240f, 660f), rt.GetWorldRect());
        Assert.Equal(new Vector2(10f, 20f), rt.offsetMin);
        Assert.Equal(new Vector2(-30f, -40f), rt.offsetMax);
    }

    /// <summary>
    /// Cover at 1024x768 fills the height, so the width becomes 768 * 16 / 9 = 1365.33 and half of
    /// the extra 341.33 falls off each side. Contain at 2560x1080 is 1920 wide, leaving 320 on each
    /// side.
    /// </summary>
    [Theory]
    // a 16:9 picture filling the canvas of a window: where it is drawn, in screen pixels
    [InlineData(1024, 768, ImageFit.Cover, -170.67f, 0f, 1365.33f, 768f)]
    [InlineData(2560, 1080, ImageFit.Cover, 0f, -180f, 2560f, 1440f)]
    [InlineData(1280, 720, ImageFit.Cover, 0f, 0f, 1280f, 720f)]
    [InlineData(1024, 768, ImageFit.Contain, 0f, 96f, 1024f, 576f)]
    [InlineData(2560, 1080, ImageFit.Contain, 320f, 0f, 1920f, 1080f)]
    [InlineData(2560, 1080, ImageFit.Stretch, 0f, 0f, 2560f, 1080f)]
    public void AFittedPictureKeepsItsProportionsInEveryWindowShape(int width, int height, ImageFit fit, float x, float y, float w, float h)
    {
        using var run = UiKit.NewRun(width, height);
        var canvas = UiKit.NewCanvas();
        // Cross-multiplying compares the window's shape with 16:9 in whole numbers. Windows at
        // least that wide match the height, narrower ones the width.
        canvas.matchWidthOrHeight = width * 720 >= height * 1280 ? 1f : 0f;
        var rt = UiKit.Rect("picture", canvas.transform, Vector2.Zero, Vector2.Zero);
        rt.StretchToParent();
        var image = rt.gameObject.AddComponent<Image>();
        image.fit = fit;

        var box = rt.GetScreenRect();
        SameRect(new Rect(0f, 0f, width, height), box, 0.05f);
        var drawn = image.ArtRect(box, 16f / 9f);
        SameRect(new Rect(x, y, w, h), drawn, 0.05f);
        // Stretch takes the shape of the box, so its proportions are not checked.
        if (fit != ImageFit.Stretch)
        {
            Assert.Equal(16f / 9f, drawn.width / drawn.height, 3);
        }
    }

    [Fact]
    public void PreserveAspectIsTheContainingFit()
    {
        using var run = UiKit.NewRun();
        var image = new GameObject("i").AddComponent<Image>();
        Assert.False(image.preserveAspect);
        image.preserveAspect = true;
        Assert.Equal(ImageFit.Contain, image.fit);
        // Setting preserveAspect picks Contain, but reading it is true for Cover as well.
        image.fit = ImageFit.Cover;
        Assert.True(image.preserveAspect);
        // An aspect of zero gives no proportions to keep, and the box comes back unchanged.
        Assert.Equal(new Rect(10f, 20f, 30f, 40f), Image.FitRect(new Rect(10f, 20f, 30f, 40f), 0f, ImageFit.Cover));
    }
}

