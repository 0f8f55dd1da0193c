/*
 * Tests how CameraConstantWidth fits a camera to a screen whose shape differs from a reference
 * resolution. Each scene test goes through Adapted, which builds one object holding a camera and
 * the keeper component, runs a single frame and hands back the host; the test then reads the
 * camera through CameraOf. A blend factor of 0 holds the reference width and 1 holds its height.
 * Two further tests need no scene: one checks the angle conversion by itself, the other the field
 * defaults.
 */
using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game.Tests.Field;

public sealed class CameraConstantWidthTests
{
    /// <summary>
    /// Runs inside the host's builder callback, so the size, field of view, reference and blend
    /// factor are all in place before the first frame is stepped.
    /// </summary>
    private static void Build(bool orthographic, float size, float fov, Vector2 reference, float widthOrHeight)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = go.AddComponent<Camera>();
        camera.orthographic = orthographic;
        camera.orthographicSize = size;
        camera.fieldOfView = fov;
        var keeper = go.AddComponent<CameraConstantWidth>();
        keeper.DefaultResolution = reference;
        keeper.WidthOrHeight = widthOrHeight;
    }

    /// <summary>
    /// Steps one frame so that the keeper has already adjusted the camera when the caller reads it.
    /// The caller owns the returned host and has to dispose it.
    /// </summary>
    private static GameHost Adapted(int width, int height, bool orthographic, float size, float fov, Vector2 reference, float widthOrHeight)
    {
        var host = GameTestHost.WithBuilder(_ => Build(orthographic, size, fov, reference, widthOrHeight), width: width, height: height);
        host.Step();
        return host;
    }

    private static Camera CameraOf(GameHost host) => host.Component<Camera>()!;

    [Theory]
    // the reference portrait 720x1280 (0.5625): a screen of twice that ratio halves the size when width is kept
    [InlineData(1440, 1280, 720f, 1280f, 0f, 2.5f)]
    [InlineData(1440, 1280, 720f, 1280f, 1f, 5f)]
    [InlineData(1440, 1280, 720f, 1280f, 0.5f, 3.75f)]
    [InlineData(720, 1280, 720f, 1280f, 0f, 5f)]
    // a landscape reference on a screen twice as wide
    [InlineData(2560, 720, 1280f, 720f, 0f, 2.5f)]
    [InlineData(960, 720, 1280f, 720f, 0f, 6.666667f)]
    // the blend factor is clamped to 0..1
    [InlineData(2560, 720, 1280f, 720f, 1.5f, 5f)]
    [InlineData(2560, 720, 1280f, 720f, -1f, 2.5f)]
    public void AnOrthographicCameraKeepsTheReferenceWidthOrHeight(int width, int height, float refW, float refH, float widthOrHeight, float expected)
    {
        using var host = Adapted(width, height, true, 5f, 60f, new Vector2(refW, refH), widthOrHeight);
        var camera = CameraOf(host);

        // Width kept means size times reference ratio over screen ratio: 5 * 0.5625 / 1.125 = 2.5,
        // and for 960x720 it is 5 * 1.7778 / 1.3333 = 6.6667. A factor of 0.5 gives the middle of
        // 2.5 and 5, which is 3.75.
        Assert.Equal(expected, camera.orthographicSize, 4);
        Assert.Equal(60f, camera.fieldOfView);
        var keeper = camera.GetComponent<CameraConstantWidth>()!;
        Assert.Same(camera, keeper.componentCamera);
        Assert.Equal(5f, keeper.initialSize);
        Assert.Equal(refW / refH, keeper.targetAspect);
    }

    [Fact]
    public void ThePerspectiveFieldOfViewKeepsTheHorizontalViewOfTheReference()
    {
        using var host = Adapted(2560, 720, false, 5f, 60f, new Vector2(1280f, 720f), 0f);
        var camera = CameraOf(host);
        var keeper = camera.GetComponent<CameraConstantWidth>()!;

        float reference = 1280f / 720f;
        // Half the vertical angle goes through its tangent, is scaled by the ratio and turned
        // back: tan(30°) * 1.7778 = 1.0264, whose arctangent is about 45.75°, so the horizontal
        // view is about 91.49°.
        float expectedHorizontal = 2f * MathF.Atan(MathF.Tan(60f * 0.017453292f * 0.5f) * reference) * 57.29578f;
        Assert.Equal(60f, keeper.initialFov);
        Assert.Equal(expectedHorizontal, keeper.horizontalFov, 3);
        // The screen ratio is 3.5556, so the vertical view narrows to 2 * atan(1.0264 / 3.5556),
        // about 32.2°.
        Assert.Equal(CameraConstantWidth.CalcVerticalFov(keeper.horizontalFov, 2560f / 720f), camera.fieldOfView, 4);
        Assert.True(camera.fieldOfView < 60f);
        Assert.Equal(5f, camera.orthographicSize);

        // the same horizontal view at the new shape: tan(v/2) times the ratio gives tan(h/2) back
        float back = 2f * MathF.Atan(MathF.Tan(camera.fieldOfView * Mathf.Deg2Rad * 0.5f) * (2560f / 720f)) * Mathf.Rad2Deg;
        Assert.Equal(keeper.horizontalFov, back, 3);
    }

    /// <summary>
    /// The first row has the reference ratio, so width and height agree; the second is twice as
    /// wide but its factor of 1 keeps the height. Both therefore leave 60°.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0f, 60f)]
    [InlineData(2560, 720, 1f, 60f)]
    public void AtTheReferenceShapeOrKeepingHeightThePerspectiveViewIsUnchanged(int width, int height, float widthOrHeight, float expected)
    {
        using var host = Adapted(width, height, false, 5f, 60f, new Vector2(1280f, 720f), widthOrHeight);
        var camera = CameraOf(host);

        Assert.Equal(expected, camera.fieldOfView, 3);
    }

    [Fact]
    public void AHalfBlendOfThePerspectiveViewLiesHalfwayBetweenWidthAndHeight()
    {
        float widthKept;
        // The block disposes the first host before the second is built; the plain float outlives
        // it.
        using (var host = Adapted(2560, 720, false, 5f, 60f, new Vector2(1280f, 720f), 0f))
        {
            widthKept = CameraOf(host).fieldOfView;
        }

        using var blendedHost = Adapted(2560, 720, false, 5f, 60f, new Vector2(1280f, 720f), 0.5f);
        float blended = CameraOf(blendedHost).fieldOfView;

        // The blend is linear in degrees, not in tangents: about (32.2 + 60) / 2 = 46.1.
        Assert.Equal((widthKept + 60f) / 2f, blended, 3);
    }

    [Theory]
    [InlineData(90f, 1f, 90f)]
    [InlineData(90f, 2f, 53.130102f)]
    [InlineData(120f, 1.7777778f, 88.50715f)]
    [InlineData(60f, 0.5625f, 91.49284f)]
    [InlineData(0f, 1.5f, 0f)]
    public void CalcVerticalFovGivesTheVerticalViewForAHorizontalOne(float horizontal, float aspect, float expected)
    {
        // For 90° at ratio 2, tan(45°) / 2 = 0.5, and twice its arctangent is 53.13°. A zero angle
        // stays zero at any positive ratio.
        Assert.Equal(expected, CameraConstantWidth.CalcVerticalFov(horizontal, aspect), 3);
    }

    [Fact]
    public void TheDefaultsAreAPortraitReferenceAndAHundredAndTwentyDegrees()
    {
        // Created without a host or a camera, so these are the values before any frame has run; a
        // perspective run replaces the 120 with a computed angle.
        var keeper = new CameraConstantWidth();

        Assert.Equal(new Vector2(720f, 1280f), keeper.DefaultResolution);
        Assert.Equal(120f, keeper.horizontalFov);
        Assert.Equal(0f, keeper.WidthOrHeight);
    }
}
