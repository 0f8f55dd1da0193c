/*
 * Checks how a camera converts between screen pixels and world points, in orthographic and
 * perspective mode, and which camera Camera.main returns. Expected corners are computed by hand
 * from the camera's position, its aspect and half its visible height, then points are sent to the
 * screen and back. Camera.main is static, and sharing one xunit collection keeps the test classes
 * in it from running in parallel.
 */
using System.Numerics;

namespace SumTower.Engine.Tests.Visuals;

[Collection(VisualsCollection.Name)]
public sealed class CameraTests
{
    private static Camera NewCamera(Vector3 position, string tag = "MainCamera")
    {
        var go = new GameObject("Main Camera") { tag = tag };
        go.transform.position = position;
        return go.AddComponent<Camera>();
    }

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
    {
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    [InlineData(2000, 900)]
    public void OrthographicCornersMatchTheSizeAndAspectAndRoundTrip(int width, int height)
    {
        using var run = UiKit.NewRun(width, height);
        var cam = NewCamera(new Vector3(3f, -2f, -10f));
        float aspect = (float)width / height;
        Assert.Equal(aspect, cam.aspect, 4);

        // Screen z is the distance from the camera, so 10 from z = -10 reaches the plane z = 0.
        // The view extends 5 units above and below the camera's y of -2, and at 1280x720 the right
        // edge is 3 + 5 * 1.778 = 11.889.
        Near(new Vector3(3f + (5f * aspect), 3f, 0f), cam.ScreenToWorldPoint(new Vector3(width, height, 10f)));
        Near(new Vector3(3f - (5f * aspect), -7f, 0f), cam.ScreenToWorldPoint(new Vector3(0f, 0f, 10f)));
        Near(new Vector3(3f, -2f, 0f), cam.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, 10f)));

        foreach (var world in new[] { new Vector3(0f, 0f, 0f), new Vector3(4.5f, -6f, 0f), new Vector3(-1.25f, 2.5f, 3f) })
        {
            var screen = cam.WorldToScreenPoint(world);
            Assert.Equal(world.Z + 10f, screen.Z, 4);
            Near(world, cam.ScreenToWorldPoint(screen));
        }
    }

    [Theory]
    [InlineData(1280, 720, 0f)]
    [InlineData(960, 720, 0f)]
    [InlineData(2000, 900, 0f)]
    [InlineData(2000, 900, 5f)]
    public void PerspectiveMapsAPointAtItsDepthAndBack(int width, int height, float z)
    {
        using var run = UiKit.NewRun(width, height);
        var cam = NewCamera(new Vector3(1f, 2f, -10f));
        cam.orthographic = false;
        cam.fieldOfView = 60f;
        float aspect = (float)width / height;
        float depth = z + 10f;
        // Half of the 60 degree view gives half the visible height: about 5.774 at depth 10 and
        // 8.660 at depth 15.
        float half = depth * MathF.Tan(30f * Mathf.Deg2Rad);

        Near(new Vector3(1f + (half * aspect), 2f + half, z), cam.ScreenToWorldPoint(new Vector3(width, height, depth)));

        foreach (var world in new[] { new Vector3(1f, 2f, z), new Vector3(-3f, 4f, z), new Vector3(6f, -1.5f, z) })
        {
            var screen = cam.WorldToScreenPoint(world);
            Assert.Equal(depth, screen.Z, 4);
            Near(world, cam.ScreenToWorldPoint(screen));
        }

        // farther away, the same pixel covers more of the world
        Assert.True(cam.PixelsPerUnitAt(0f) > cam.PixelsPerUnitAt(10f));
    }

    [Fact]
    public void AnAspectSetByHandWinsOverTheScreenUntilReset()
    {
        using var run = UiKit.NewRun();
        var cam = NewCamera(new Vector3(0f, 0f, -10f));
        cam.aspect = 4f / 3f;
        // The screen is still 1280x720, but its right edge now maps to 6.667 instead of 8.889.
        Near(new Vector3(5f * 4f / 3f, 5f, 0f), cam.ScreenToWorldPoint(new Vector3(1280f, 720f, 10f)));
        cam.ResetAspect();
        Assert.Equal(1280f / 720f, cam.aspect, 4);
    }

    [Fact]
    public void MainPrefersTheTaggedActiveCamera()
    {
        using var run = UiKit.NewRun();
        var first = NewCamera(Vector3.Zero, "Untagged");
        var tagged = NewCamera(Vector3.Zero);
        Assert.Same(tagged, Camera.main);

        tagged.gameObject.SetActive(false);
        // An untagged camera serves only as a fallback; an inactive object and a disabled
        // component both take a camera out of the choice.
        Assert.Same(first, Camera.main);

        first.enabled = false;
        Assert.Null(Camera.main);
    }
}
