using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// One depth of a looping backdrop. The layer rides with the view, held back by <see cref="depth"/> of the view's
/// travel (0: as far off as the sky, 1: fixed in the world like the ground) and slid back by <see cref="drift"/> units
/// a second of game time (clouds in the wind, and a battle's backdrop, whose camera stands still). Its
/// <see cref="probe"/>, a child, is kept where the view is on the layer, so the layer's <see cref="MoveBackground"/>
/// tiles loop against it.
/// </summary>
public sealed class ParallaxLayer : Component
{
    public Transform? view;

    public Transform? probe;

    public float depth;

    public float drift;

    private float travelled;
    private float startX;
    private bool started;

    protected override void LateUpdate()
    {
        if (view is null)
        {
            return;
        }

        var v = view.position;
        if (!started)
        {
            // the view's place once its own start step has fitted it to the window
            startX = v.X;
            started = true;
        }

        travelled += drift * Time.deltaTime;
        float onLayer = (depth * (v.X - startX)) + travelled;
        var p = transform.position;
        transform.position = new Vector3(v.X - onLayer, v.Y, p.Z);
        if (probe is not null)
        {
            var q = probe.localPosition;
            probe.localPosition = new Vector3(onLayer, q.Y, q.Z);
        }
    }
}
