using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game.Tests.Field;

/// <summary>Pieces that several field rigs use: a placed point for spawners and generators, and a count of live copies.</summary>
internal static class FieldKit
{
    /// <summary>An empty object at <paramref name="at"/>, turned by <paramref name="rotation"/> degrees.</summary>
    public static Transform Point(string name, Vector3 at, float rotation = 0f)
    {
        var t = new GameObject(name).transform;
        t.position = at;
        t.rotation = rotation;
        return t;
    }

    /// <summary>How many objects of that name are in the run and not destroyed, active or not.</summary>
    public static int Live(GameHost host, string name) => host.Run.Objects.Count(o => !o.isDestroyed && o.name == name);
}
