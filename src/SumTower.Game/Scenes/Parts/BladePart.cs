using SumTower.Engine;
using static SumTower.Game.FieldParts;

namespace SumTower.Game;

/// <summary>The blade the pointer swipes with: its touch circle, its body and its trail looks.</summary>
public static class BladePart
{
    /// <summary>Reach of the blade's touch, centre to edge.</summary>
    public const float Radius = 0.25f;

    /// <summary>
    /// The blade, wired to the scene's sum logic, wearing the selected trail.
    /// </summary>
    public static BladeHandles Build(EffectHandles effects, MathLogic mathLogic)
    {
        var handles = Build<Blade>(effects);
        handles.Blade.mathLogic = mathLogic;
        return handles;
    }

    /// <summary>A blade of the given kind (the training's counts into its own sum), wearing the selected trail; the caller wires its sum.</summary>
    public static BladeHandles Build<TBlade>(EffectHandles effects)
        where TBlade : Blade, new()
    {
        var go = new GameObject("Blade") { tag = "Blade" };
        Trigger(go, Radius).enabled = false;
        var body = go.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Kinematic;
        var blade = go.AddComponent<TBlade>();
        blade.bladeTrailTemplates.Add(effects.Trail);
        blade.blade = go;
        return new BladeHandles(go, blade);
    }
}
