using System.Numerics;

namespace SumTower.Desktop.Host;

/// <summary>Where the scene's laid-out screen sits in the window: scaled to fit, with bars on the long side.</summary>
public readonly record struct Viewport(float X, float Y, float Scale, int SceneWidth, int SceneHeight)
{
    public float Width => SceneWidth * Scale;

    public float Height => SceneHeight * Scale;

    public static Viewport Fit(int sceneWidth, int sceneHeight, int windowWidth, int windowHeight)
    {
        float scale = Math.Min(windowWidth / (float)Math.Max(1, sceneWidth), windowHeight / (float)Math.Max(1, sceneHeight));
        float w = sceneWidth * scale;
        float h = sceneHeight * scale;
        return new Viewport((windowWidth - w) / 2f, (windowHeight - h) / 2f, scale, sceneWidth, sceneHeight);
    }

    /// <summary>Window pixel (origin top left) to scene screen pixel (origin bottom left, y up).</summary>
    public Vector2 WindowToScene(Vector2 window) =>
        new((window.X - X) / Scale, SceneHeight - ((window.Y - Y) / Scale));

    /// <summary>Scene screen pixel (origin bottom left) to window pixel (origin top left).</summary>
    public Vector2 SceneToWindow(Vector2 scene) =>
        new(X + (scene.X * Scale), Y + ((SceneHeight - scene.Y) * Scale));
}
