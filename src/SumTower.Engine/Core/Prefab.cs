namespace SumTower.Engine;

/// <summary>
/// A template: a named factory that builds a fresh object tree each time it is instantiated. The factory runs before
/// any creation step, so it may set every field as a scene file would. <see cref="prototype"/> is a lazily built,
/// inactive copy outside every scene, for code that inspects a template (a collider's width, a sprite's size).
/// </summary>
public sealed class Prefab
{
    private readonly Action<GameObject> build;
    private GameObject? proto;

    public Prefab(string name, Action<GameObject> build)
    {
        this.name = name;
        this.build = build;
    }

    public string name { get; }

    public GameObject prototype
    {
        get
        {
            if (proto is null)
            {
                var world = ProgramRun.Current.World;
                world.BuildingPrototype = true;
                try
                {
                    proto = new GameObject(name);
                    build(proto);
                }
                finally
                {
                    world.BuildingPrototype = false;
                }
            }

            return proto;
        }
    }

    internal void BuildInto(GameObject root) => build(root);

    public override string ToString() => name;
}
