/*
 * Checks what gets drawn and in which order, for world drawables and for UI elements, along with
 * the geometry that sprites and lines report. The order tests create objects in a sequence that
 * differs from the expected one, let WorldDrawList or the run's UiSystem fill a list, and compare
 * the names. The other tests set a transform and read back sizes, bounds and points.
 */
using System.Numerics;

namespace SumTower.Engine.Tests.Visuals;

[Collection(VisualsCollection.Name)]
public sealed class DrawOrderTests
{
    [Fact]
    public void WorldDrawablesSortByOrderThenDepthThenCreation()
    {
        using var run = UiKit.NewRun();
        SpriteRenderer Sprite(string name, int order, float z)
        {
            var go = new GameObject(name);
            go.transform.position = new Vector3(0f, 0f, z);
            var s = go.AddComponent<SpriteRenderer>();
            s.sprite = name;
            s.sortingOrder = order;
            return s;
        }

        Sprite("badge", 10, 0f);
        Sprite("monster", 5, 0f);
        Sprite("far", 5, 3f);
        Sprite("monster2", 5, 0f);
        Sprite("sky", -10, 0f);
        Sprite("hidden", 0, 0f).enabled = false;
        var list = new List<Drawable>();

        WorldDrawList.Collect(run, list);

        // Lower orders come first. Within order 5 the larger z, farther back, is drawn earlier,
        // and the two monsters at equal depth keep their creation order. The disabled sprite is
        // left out.
        Assert.Equal(["sky", "far", "monster", "monster2", "badge"], list.Select(d => d.name));
    }

    [Fact]
    public void ASpritesBoundsFollowItsScaleAndRotation()
    {
        using var run = UiKit.NewRun();
        var go = new GameObject("plate");
        go.transform.position = new Vector3(1f, 2f, 0f);
        go.transform.localScale = new Vector3(-2f, 1f, 1f);
        var s = go.AddComponent<SpriteRenderer>();
        s.size = new Vector2(1f, 3f);

        // The sign of the -2 scale is split off into the flip, so sizes stay positive: 1 * 2 by 3
        // * 1.
        Assert.Equal(new Vector2(2f, 3f), s.worldSize);
        Assert.True(s.drawFlipX);
        Assert.Equal(new Vector3(2f, 3f, 0f), s.bounds.size);

        go.transform.rotation = 90f;
        Assert.Equal(3f, s.bounds.size.X, 4);
        Assert.Equal(2f, s.bounds.size.Y, 4);
        // The quarter turn swaps the sides, so x now spans 1 - 1.5 to 1 + 1.5. 2.4 lies inside
        // that but was outside the unrotated edge at 2.
        Assert.True(s.bounds.Contains(new Vector2(2.4f, 2f)));
    }

    [Fact]
    public void TheUiDrawsCanvasesBySortingOrderThenTheHierarchyDepthFirst()
    {
        using var run = UiKit.NewRun();
        var top = UiKit.NewCanvas("top", sortingOrder: 2);
        var hud = UiKit.NewCanvas("hud", sortingOrder: 0);
        Image Img(string name, Transform parent)
        {
            var img = UiKit.Rect(name, parent, Vector2.Zero, new Vector2(10f, 10f)).gameObject.AddComponent<Image>();
            return img;
        }

        // Moved 300 to the right so that it leaves the centre free for the first raycast and is
        // hit alone at 640 + 300 = 940.
        Img("dialog", top.transform).rectTransform!.anchoredPosition = new Vector2(300f, 0f);
        var panel = Img("panel", hud.transform);
        Img("icon", panel.transform);
        Img("coin", hud.transform);
        var faded = Img("faded", hud.transform);
        faded.gameObject.AddComponent<CanvasGroup>().alpha = 0f;
        Img("off", hud.transform).gameObject.SetActive(false);
        var names = new List<UiElement>();
        var items = new List<UiDrawItem>();

        var ui = UiSystem.For(run);
        ui.CollectDrawList(names);
        ui.CollectDrawList(items);

        // The hud comes first although it was created second, because its sorting order is lower.
        // The icon follows its parent before the sibling coin, and both overloads must agree.
        Assert.Equal(["panel", "icon", "coin", "dialog"], names.Select(e => e.name));
        Assert.Equal(["panel", "icon", "coin", "dialog"], items.Select(i => i.element.name));
        // A 10 by 10 element centred on a 1280x720 screen starts at 640 - 5 and 360 - 5.
        Assert.Equal(new Rect(635f, 355f, 10f, 10f), items[0].screenRect);
        Assert.Same(hud, items[0].canvas);

        // the faded panel still covers what is under it, as an invisible sheet; the other canvas is above all
        Assert.Equal("faded", ui.Raycast(new Vector2(640f, 360f))?.name);
        Assert.Equal("dialog", ui.Raycast(new Vector2(940f, 360f))?.name);
    }

    [Fact]
    public void ALineKeepsItsPointsWhenGrownAndPlacesLocalPointsWithItsTransform()
    {
        using var run = UiKit.NewRun();
        var go = new GameObject("aim");
        go.transform.position = new Vector3(10f, 0f, 0f);
        var line = go.AddComponent<LineRenderer>();
        line.positionCount = 2;
        line.SetPosition(0, new Vector3(1f, 1f, 0f));
        line.SetPosition(1, new Vector3(2f, 2f, 0f));
        line.positionCount = 5;

        Assert.Equal(new Vector3(2f, 2f, 0f), line.GetPosition(1));
        Assert.Equal(Vector3.Zero, line.GetPosition(4));
        // In world space the stored point is returned as it is, although the object sits at x =
        // 10; local points get that offset added, so 2 becomes 12.
        Assert.Equal(new Vector3(2f, 2f, 0f), line.GetWorldPosition(1));
        line.useWorldSpace = false;
        Assert.Equal(new Vector3(12f, 2f, 0f), line.GetWorldPosition(1));
        // With five points the last valid index is 4.
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(5, Vector3.One));

        line.startWidth = 1f;
        line.endWidth = 0f;
        // The width runs linearly from 1 to 0 along the line, so halfway it is 0.5.
        Assert.Equal(0.5f, line.WidthAt(0.5f), 4);
    }
}
